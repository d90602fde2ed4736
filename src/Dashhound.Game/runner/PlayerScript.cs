using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Routines;
using Dashhound.Game.Audio;
using Dashhound.Game.Powerups;
using EngineAnimation = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner;

/// <summary>
/// The running dog: forward along +Z at <see cref="speed"/>, sideways between the three lanes, up in a
/// jump, down in a slide, and up to the ceiling while the jetpack lifts it. It moves a character
/// controller, plays the model's clips and the move sounds, and sends the chaser every minute.
/// Other components change its speed fields and flags directly.
/// </summary>
public sealed partial class PlayerScript : Behaviour
{
    /// <summary>After the input that steers it, before everything that follows or reads the dog.</summary>
    public override int UpdateOrder => ExecutionOrder.Player;

    public const float StandingHeight = 2.81f;
    public const float SlidingHeight = 1f;
    /// <summary>Fastest fall, so a long drop never outruns the ground check.</summary>
    public const float TerminalFallSpeed = -80f;
    /// <summary>Gravity of a slide begun in the air: the dog drops at once.</summary>
    public const float SlideDropGravity = 1000f;

    public static PlayerScript? instance;

    static PlayerScript() => ProcessStatics.Register(static () => instance = null);

    public Transform myTransform = null!;
    public CharacterController controller = null!;
    public GameObject[] players = Array.Empty<GameObject>();
    public GameObject? playerFBX, unicornFBX, jetPackObject;
    public GameObject[] dogHead = Array.Empty<GameObject>();

    public float speed;
    public float EnemySpeed = 51f;
    public int currentLane = 1, previousLane = 1;
    public float gravity;
    public Vector3 moveDirection;
    public float yPos;
    public float baseHeight;
    public bool isGrounded;
    public int isJetPackActive;
    public float speedBoostDueToJetPack = 1f;
    public int isPowerActive;
    public float speedDuetoPowerup = 1f;
    public bool slideDown, isRolling, hasJumpedFromGround, jumpJustPressed;
    public int skidCount;
    public bool isenemy = true;

    public Template? Enemy;
    public Transform? Ai_position;
    public Transform? midpoint, TAIL;
    public Template? jumpParticle, sideTurnParticle, skiddingParticle;
    public GameObject? SkateBoard;

    // Anchors and effects the pickups, powers and chaser use.
    public Transform? coin_Par_point, hitParticle_Point, SHIELD_POINT, SpeedUp_particlePoint, CoinChest_Point;
    public Template? Hit_Particle, Landing_Particle, Shield, Speedup_Particles, Skate_Particle, MagnetParticle;
    public GameObject? doublePower_particle, magnet_electricc, AnimCam, Car_Dog, Color_Sprites, Stars;

    /// <summary>The clip player of the visible character.</summary>
    public EngineAnimation? ModelAnimation => playerFBX?.GetComponent<EngineAnimation>();

    static GameManager Manager => GameManager.Instance!;

    protected override void Awake()
    {
        instance = this;
        myTransform = transform;
        // The delayed calls of a move are resolved now, not at the run's first jump or roll.
        PrepareInvoke(nameof(jumpPart));
        PrepareInvoke(nameof(WaitSlide));
        PrepareInvoke(nameof(StandUp));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        isenemy = true;
        SelectModel();
        previousLane = currentLane;
        gravity = Manager.gravity;
        speed = Manager.playerStartSpeed;
        // The dog starts on the street, so it runs from its first frame. The controller reports ground only
        // after a move, and waiting for that cost one frame of travel: a longer stretch the lower the frame
        // rate, which shifted every later move along the street and with it the coins the dog met.
        moveDirection = RunVelocity(speedBoostDueToJetPack, isJetPackActive);
        InvokeRepeating(nameof(EnemyInstance), 40f, 60f);
    }

    void SelectModel()
    {
        if (players.Length == 0) return;
        int selected = Manager.gameStats.PlayerSelect;
        if (selected < 0 || selected >= players.Length)
        {
            // A damaged save must not leave the run without a dog.
            DebugLog.Warning($"No character {selected}; running with character 0.");
        }
        playerFBX = SelectedModel()!;
        playerFBX.SetActive(true);
    }

    /// <summary>The model the run will show, as the saved choice picks it (the first one for a damaged choice).</summary>
    public GameObject? SelectedModel()
    {
        if (players.Length == 0) return null;
        int selected = GameManager.Instance?.gameStats.PlayerSelect ?? 0;
        return players[selected < 0 || selected >= players.Length ? 0 : selected];
    }

    public void PlayOnModel(string clip) => ModelAnimation?.Play(clip);

    protected override void Update()
    {
        if (Game.gameState != Game.GameState.Playing)
        {
            StopFootsteps();
            return;
        }
        var gm = Manager;
        var power = PlayerPowerManager.instance;
        bool jetpack = power != null && power.isJetpackEnabled;
        float dt = Time.deltaTime;

        isGrounded = controller.isGrounded;
        isenemy = isGrounded;
        if (jetpack)
        {
            StopFootsteps();
            baseHeight = myTransform.Position.Y;
        }

        if (isGrounded && !jumpJustPressed) moveDirection = RunVelocity(speedBoostDueToJetPack, isJetPackActive);
        if (power != null && power.isBoostpower) moveDirection = RunVelocity(speedDuetoPowerup, isPowerActive);
        jumpJustPressed = false;

        controller.Move(FallThisFrame(jetpack ? 0f : gravity, dt));

        var p = myTransform.Position;
        p.X = MathUtil.MoveTowards(p.X, gm.lanePositions[currentLane], gm.playerLeftRightSpeed * dt);
        p.Y = Math.Clamp(p.Y, 0f, gm.jetPackHeight);
        myTransform.Position = p;

        bool grounded = controller.isGrounded;
        // The ground stops the fall. What the grounded frame pushed down only keeps the capsule in touch
        // with the street: left in the speed, it would be taken off the next jump, more at lower frame rates.
        if (grounded && moveDirection.Y < 0f) moveDirection.Y = 0f;
        if (hasJumpedFromGround && grounded)
        {
            DebugLog.Log("Has Touched Ground");
            hasJumpedFromGround = false;
            // A slide begun in the air raised gravity; then the slide's own timer brings back the run clip.
            if (gravity == gm.gravity) PlayerAnimationController.instance?.PlayRunAnimation();
            if (power != null) power.isJetPackJustTurnedOff = false;
            gravity = gm.gravity;
        }
        else if (grounded && gravity != gm.gravity)
        {
            // A slide in the air without a jump (off a train roof) must not leave the next jump crushed by
            // the drop gravity.
            gravity = gm.gravity;
        }

        if (grounded)
        {
            gm.isFlyingOn = false;
            var loop = SoundManager.Instance?.otherLoop;
            if (loop != null && !loop.isPlaying)
            {
                SoundManager.Instance!.Play_OtherLoop(SoundManager.Instance.horseFootSound);
                baseHeight = myTransform.Position.Y;
            }
        }
        else StopFootsteps();
    }

    /// <summary>
    /// Applies a frame of <paramref name="g"/> to the vertical speed and returns the frame's move. The height
    /// changes by the mean of the speeds before and after, which is exact under constant gravity, so a
    /// jump rises as high and lasts as long at any frame rate.
    /// </summary>
    Vector3 FallThisFrame(float g, float dt)
    {
        float before = MathF.Max(moveDirection.Y, TerminalFallSpeed);
        float after = MathF.Max(before - g * dt, TerminalFallSpeed);
        moveDirection.Y = after;
        yPos = after;
        var move = moveDirection * dt;
        move.Y = 0.5f * (before + after) * dt;
        return move;
    }

    /// <summary>Forward run along the dog's own axis, with the lift a flight or boost gives when <paramref name="lift"/> is 1.</summary>
    Vector3 RunVelocity(float boost, int lift) =>
        myTransform.TransformDirection(new Vector3(0f, 0.8f * boost * lift, boost)) * speed;

    static void StopFootsteps()
    {
        var loop = SoundManager.Instance?.otherLoop;
        if (loop != null && loop.isPlaying) loop.Stop();
    }

    public const float ChaserSeconds = 7f;

    /// <summary>Sends the chaser from behind the dog; he gives up after <see cref="ChaserSeconds"/>.</summary>
    public void EnemyInstance()
    {
        if (!isenemy || Enemy == null || Ai_position == null) return;
        if (ChaserKeeper.instance is { } keeper) keeper.Send(Enemy, Ai_position.Position, ChaserSeconds);
        else Destroy(Instantiate(Enemy, Ai_position.Position, Quaternion.Identity), ChaserSeconds);
    }
}
