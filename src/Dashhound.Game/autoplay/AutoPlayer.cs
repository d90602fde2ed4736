using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Game.Hud;
using Dashhound.Game.Menus;
using Dashhound.Game.Powerups;
using Dashhound.Game.Runner;
using Dashhound.Game.Services.HouseAds;

namespace Dashhound.Game.Autoplay;

/// <summary>How one run of the self-playing dog ended.</summary>
public readonly record struct RunRecord(int score, int coins, float crashZ, float seconds);

/// <summary>
/// Plays the game by itself, through the same input a player has: it clicks its way from the main
/// menu into a run, then steers with one arrow key press per move (released the next frame), so
/// every move meets the guards a player's would. It looks at the colliders ahead and plans with the
/// dog's own speed and move rules (see <see cref="MovePlanner"/>). A full-screen ad holds the game
/// until it is closed, so the player closes every one it meets with the ad's own close button. After a
/// crash it presses restart when the game-over panel offers one, and otherwise stops and says so in
/// <see cref="Stopped"/>.
/// Lives on an object that survives scene loads, so a restart that reloads the scene keeps it.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    /// <summary>After a crash, how long to wait for a restart button before giving up.</summary>
    public const float RestartPatience = 10f;
    /// <summary>How long a menu may show nothing to press before the plain start key is tried.</summary>
    public const float MenuPatience = 2f;
    const float ClickPause = 0.4f;
    public const float PlanInterval = 0.05f;

    public readonly List<RunRecord> runs = new(256);
    /// <summary>The run ended and nothing on screen starts another; a scene load wakes the player again.</summary>
    public bool Stopped { get; private set; }
    /// <summary>Moves pressed since the player was attached.</summary>
    public int MovesMade { get; private set; }
    /// <summary>The planner found no plan that survives (the crash it expected came anyway, or did not).</summary>
    public int CornersSeen { get; private set; }
    public double PlanMs { get; private set; }
    /// <summary>The last plan chosen and its score, for seeing what the player was thinking.</summary>
    public MovePlan LastPlan { get; private set; }
    public float LastPlanScore { get; private set; }
    /// <summary>Wall time of all the player's own frame steps, so a benchmark can tell the game's cost from the bot's.</summary>
    public double UpdateMs { get; private set; }
    /// <summary>Full-screen ads closed since the player was attached.</summary>
    public int AdsClosed { get; private set; }

    readonly DogRules rules = new();
    readonly TrackView view = new();
    readonly MenuDriver menus = new();
    MovePlanner planner = null!;

    KeyCode heldKey = KeyCode.None;
    Vector2? heldPointer;
    bool runLive, streetHidden;
    bool recorded;
    float runStartTime, waitingSince = -1f, lastClick = -10f, lastRollTime = -10f;
    float sincePlan = PlanInterval;

    /// <summary>Adds the self-playing player to a world, on an object of its own that survives scene loads.</summary>
    public static AutoPlayer Attach(World world)
    {
        var previous = World.Current;
        World.Current = world;
        try
        {
            var go = new GameObject("AutoPlayer");
            world.DontDestroyOnLoad(go);
            return go.AddComponent<AutoPlayer>();
        }
        finally
        {
            World.Current = previous;
        }
    }

    protected override void Awake()
    {
        planner = new MovePlanner(rules);
        World.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => World.Scenes.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(int index)
    {
        Stopped = false;
        runLive = false;
        recorded = false;
        waitingSince = -1f;
        heldKey = KeyCode.None;
        heldPointer = null;
        view.Forget();
    }

    protected override void Update()
    {
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        Decide();
        UpdateMs += System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    void Decide()
    {
        // A press lasts one frame: the release goes out before anything else is decided.
        if (ReleaseHeld()) return;
        // An ad stops the game's clock; nothing else on screen moves on until it is closed. Looked for only
        // then, so a run in play pays nothing for it.
        if (World.Clock.timeScale == 0f && CloseAd()) return;

        var gm = GameManager.Instance;
        var player = PlayerScript.instance;
        // The splash comes before the game's manager exists: its screens are menus like any other.
        if (gm == null)
        {
            GetIntoRun();
            return;
        }

        if (Game.gameState == Game.GameState.GameOver)
        {
            RecordRun(player);
            if (!Stopped) TryRestart();
            return;
        }
        if (Game.gameState == Game.GameState.Playing && gm.currentState == GameManager.GameState.HUDController && player != null)
        {
            if (!runLive)
            {
                runLive = true;
                recorded = false;
                runStartTime = Time.time;
            }
            Steer(player);
            return;
        }
        if (!runLive) GetIntoRun();
    }

    bool ReleaseHeld()
    {
        bool released = false;
        if (heldKey != KeyCode.None)
        {
            World.Input.QueueKeyUp(heldKey);
            heldKey = KeyCode.None;
            released = true;
        }
        if (heldPointer is Vector2 at)
        {
            World.Input.QueuePointerUp(at);
            heldPointer = null;
            released = true;
        }
        return released;
    }

    void Press(KeyCode key)
    {
        World.Input.QueueKeyDown(key);
        heldKey = key;
    }

    void Click(Vector2 pixel)
    {
        World.Input.QueuePointerDown(pixel);
        heldPointer = pixel;
        lastClick = Time.unscaledTime;
    }

    // ---- menus ----

    void GetIntoRun()
    {
        float now = Time.unscaledTime;
        if (now - lastClick < ClickPause) return;
        var main = MainMenuScreen.Instance;
        if (main != null && main.IsIntroPlaying)
        {
            // Any tap skips the intro; the middle of the screen holds no button during it.
            Click(new Vector2(World.Input.ScreenWidth * 0.5f, World.Input.ScreenHeight * 0.5f));
            return;
        }
        var button = menus.NextButton(World, out var pixel);
        if (button != null)
        {
            waitingSince = -1f;
            Click(pixel);
            return;
        }
        if (waitingSince < 0f) waitingSince = now;
        // Until the scene shows a play button, the plain start key of the bare street gets a run going.
        if (now - waitingSince > MenuPatience)
        {
            waitingSince = now;
            Press(KeyCode.Enter);
        }
    }

    bool CloseAd()
    {
        var ad = World.FindObjectOfType<HouseAdOverlay>();
        if (ad == null) return false;
        // Waiting out the pause between clicks still counts as handling the ad.
        if (Time.unscaledTime - lastClick < ClickPause) return true;
        if (!MenuDriver.CanPress(World, ad.CloseButton, out var pixel)) return false;
        Click(pixel);
        AdsClosed++;
        // The screens behind the ad were held with it: their patience starts again.
        if (waitingSince >= 0f) waitingSince = Time.unscaledTime;
        return true;
    }

    void TryRestart()
    {
        float now = Time.unscaledTime;
        if (waitingSince < 0f) waitingSince = now;
        if (now - lastClick >= ClickPause)
        {
            var button = menus.NextButton(World, out var pixel);
            if (button != null)
            {
                Click(pixel);
                waitingSince = now;
                return;
            }
        }
        if (now - waitingSince > RestartPatience) Stopped = true;
    }

    void RecordRun(PlayerScript? player)
    {
        if (recorded || !runLive) return;
        recorded = true;
        runLive = false;
        var gui = GamePlayGUI.instance;
        float z = player != null ? player.transform.Position.Z : 0f;
        runs.Add(new RunRecord(gui?.score ?? 0, gui?.coinsCollected ?? 0, z, Time.time - runStartTime));
    }

    // ---- steering ----

    void Steer(PlayerScript player)
    {
        if (DeclineOffer()) return;
        // An offer hides the street's pooled pieces and brings them all back, where they were, when it
        // closes: while it is up the player steers by the street it saw last, so it does not run into a
        // train's place and find itself inside the train; once it closes it looks again at once.
        var power = PlayerPowerManager.instance;
        bool hidden = power != null && (power.isSkate || power.isHeadstart);
        if (!hidden && streetHidden) view.Forget();
        streetHidden = hidden;

        // Twenty plans a second are plenty for a dog that needs a fifth of a second per lane; the
        // leftover time is carried so that any frame rate plans as often on average.
        sincePlan += Time.deltaTime;
        if (sincePlan < PlanInterval) return;
        sincePlan = Math.Min(sincePlan - PlanInterval, PlanInterval);

        ReadRules(player);
        planner.FollowFrameStep(Time.deltaTime);
        var state = ReadState(player);
        if (!hidden) view.Read(World, player.gameObject, state.z - 4f, state.z + state.forward * MovePlanner.Horizon + 12f);
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        var plan = planner.Choose(state, view.Things);
        PlanMs += System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        LastPlan = plan;
        LastPlanScore = planner.BestScore;
        if (planner.EveryPlanCrashes) CornersSeen++;
        if (!plan.ActsNow) return;

        var key = plan.first switch
        {
            BotMove.Left => KeyCode.LeftArrow,
            BotMove.Right => KeyCode.RightArrow,
            BotMove.Jump => KeyCode.UpArrow,
            _ => KeyCode.DownArrow,
        };
        if (plan.first == BotMove.Roll) lastRollTime = Time.time;
        Press(key);
        MovesMade++;
    }

    /// <summary>An offer card over the run waits for an answer; the player says no and runs on.</summary>
    bool DeclineOffer()
    {
        float now = Time.unscaledTime;
        if (now - lastClick < ClickPause) return false;
        var power = PlayerPowerManager.instance;
        if (power == null || !(power.isSkate || power.isHeadstart)) return false;
        var button = menus.NextButton(World, MenuDriver.RunOfferCloseNames, out var pixel);
        if (button == null) return false;
        Click(pixel);
        return true;
    }

    void ReadRules(PlayerScript player)
    {
        var gm = GameManager.Instance!;
        rules.lanes = gm.lanePositions;
        rules.lateralSpeed = gm.playerLeftRightSpeed;
        rules.jumpVelocity = gm.jumpHeight;
        rules.gravity = gm.gravity;
        rules.ceiling = gm.jetPackHeight;
        var cc = player.controller;
        rules.capsuleRadius = cc.radius;
        rules.stepOffset = cc.stepOffset;
        var body = TriggerOf(player.gameObject);
        if (body != null)
        {
            rules.triggerCenter = body.center;
            rules.triggerHalf = body.size * 0.5f;
        }
    }

    static BoxCollider? TriggerOf(GameObject player)
    {
        var comps = player.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is BoxCollider { isTrigger: true } box) return box;
        return null;
    }

    DogState ReadState(PlayerScript player)
    {
        var p = player.transform.Position;
        var power = PlayerPowerManager.instance;
        bool boost = power != null && power.isBoostpower;
        bool flying = power != null && power.isJetpackEnabled;
        bool grounded = player.controller.isGrounded;
        float since = Time.time - lastRollTime;
        return new DogState
        {
            x = p.X,
            y = p.Y,
            z = p.Z,
            vy = grounded ? 0f : player.moveDirection.Y,
            lane = player.currentLane,
            grounded = grounded,
            gravity = player.gravity,
            rollLeft = player.isRolling ? MathF.Max(0f, rules.rollSeconds - since) : 0f,
            lowLeft = MathF.Max(0f, rules.lowSeconds - since),
            flying = flying,
            forward = player.speed * (boost ? player.speedDuetoPowerup : player.speedBoostDueToJetPack),
        };
    }
}
