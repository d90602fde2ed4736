using Dashhound.Game.Daily;
using System.Globalization;
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Physics;
using Dashhound.Game.Audio;
using Dashhound.Game.Hud;
using Dashhound.Game.Runner;
using Dashhound.Game.Track;

namespace Dashhound.Game.Powerups;

/// <summary>
/// Every trigger contact of the dog, by the other object's tag: coins and chests count into the run,
/// pickups start powers or offers, letters go to the daily challenge, side walls send the dog back to
/// its lane, and obstacles crash it. Only the jetpack (and rolling, under the large barricade) spares the
/// dog here; the shield, skateboard and boost act earlier by switching the obstacle's colliders off.
/// </summary>
public sealed partial class PlayerCollisionDetector : Behaviour
{
    public const string Unlocked = "Unlocked";
    public const int MissionPickups = 3;

    static PlayerCollisionDetector? instance;

    static PlayerCollisionDetector() => ProcessStatics.Register(static () => instance = null);

    public GameObject? coinPfx;
    public Collider? playerColliderTriger;

    public static PlayerCollisionDetector? Instance
    {
        get
        {
            if (!ProcessStatics.IsCurrent(instance)) instance = World.Current?.FindObjectOfType<PlayerCollisionDetector>();
            return instance;
        }
    }

    static PlayerScript? Player => PlayerScript.instance;
    static PlayerPowerManager? Power => PlayerPowerManager.instance;
    static SoundManager? Sound => SoundManager.Instance;
    static SoundFxManager? Fx => SoundFxManager.instance;
    static GamePlayManager? Run => GamePlayManager.Instance;

    protected override void Awake()
    {
        // Delayed calls of a knock, a letter and a flight, resolved as the dog wakes rather than at their first use in a run.
        PrepareInvoke(nameof(HideStars));
        PrepareInvoke(nameof(waitLetter));
        PrepareInvoke(nameof(DisableDailyChallengePopUp));
        PrepareInvoke(nameof(BgSoundVolumeHigh));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.gameObject;
        switch (go.tag)
        {
            case "Coin": CollectCoin(go); break;
            case "Chest": CollectChest(go); break;
            case "MagnetPower": PickMagnet(go); break;
            case "DoubleCoin": PickDoubleCoin(go); break;
            case "JatPackPower": PickJetpack(); break;
            case "shield": PickShield(go); break;
            case "BoostPower": PickBoost(go); break;
            case "Headstart": PickOffer(go, headStart: true); break;
            case "SkateModel": PickOffer(go, headStart: false); break;
            case "alphabet": PickLetter(go); break;
            case "Side Collider": HitSideWall(); break;
            case "Enemy": ChaserKeeper.GiveUp(go, 2f); break;
            case "Train":
            case "SmallBarigade":
            case "NewPatchHurdle": HitObstacle(go, spareWhenRolling: false); break;
            case "LargeBarigade": HitObstacle(go, spareWhenRolling: true); break;
        }
    }

    void CollectCoin(GameObject coin)
    {
        Spawn(Run?.SingleCoinParticle, Player?.coin_Par_point);
        GamePlayGUI.instance?.OnCoinCollected();
        var chime = Fx?.coinCollectSound;
        if (chime != null)
        {
            chime.Stop();
            chime.Play();
        }
        coin.SetActive(false);
    }

    void CollectChest(GameObject chest)
    {
        Spawn(Run?.ChestParticles, Player?.CoinChest_Point);
        GamePlayGUI.instance?.OnChestCollected();
        Fx?.CoinsBagSound?.Play();
        chest.SetActive(false);
    }

    void PickMagnet(GameObject pickup)
    {
        var gm = GameManager.Instance;
        if (gm != null) gm.missionThreeCounter++;
        Power?.EnableMagnet();
        MagnetParticless();
        MissionStep(gm?.missionThreeCounter ?? 0, SaveKeys.Mission(2));
        PickupTail(pickup);
    }

    void PickDoubleCoin(GameObject pickup)
    {
        var gm = GameManager.Instance;
        if (gm != null) gm.missionsixcounter++;
        Spawn(Run?.DoubleCoinParticle, Player?.midpoint);
        Power?.EnableDoubleCoin();
        doublePower();
        MissionStep(gm?.missionsixcounter ?? 0, SaveKeys.Mission(6));
        PickupTail(pickup);
    }

    // The jetpack pickup stays where it lay: the dog is lifted off it at once.
    void PickJetpack()
    {
        var player = Player;
        if (player != null) player.isenemy = false;
        var gm = GameManager.Instance;
        if (gm != null) gm.missionTwelveCounter++;
        Run?.playerSaveParticle?.SetActive(true);
        SetMusicVolume(0.1f);
        PlaySlide();
        Power?.EnableJetPack();
        MissionStep(gm?.missionTwelveCounter ?? 0, SaveKeys.Mission(12));
    }

    void PickShield(GameObject pickup)
    {
        Power?.EnableShield();
        PlaySlide();
        SpawnPool.Finish(pickup);
    }

    void PickBoost(GameObject pickup)
    {
        var player = Player;
        if (player != null) player.isenemy = false;
        Power?.booster();
        PlaySlide();
        SpawnPool.Finish(pickup);
    }

    void PickOffer(GameObject pickup, bool headStart)
    {
        var power = Power;
        if (power != null) power.StartCoroutine(headStart ? power.HurdleoffHeadStart() : power.HurdleOff());
        SpawnPool.Finish(pickup);
    }

    void PickLetter(GameObject letter)
    {
        var hud = HudController.Instance;
        hud?.dailyChallengePopUp?.SetActive(true);
        var challenge = LetterChallenge.Current;
        if (challenge != null)
        {
            // Letter objects are named by their position in the word; anything else is a content slip,
            // and marking a wrong letter would be worse than marking none.
            if (int.TryParse(letter.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
                challenge.UpdateIndexValue(index);
            else
                DebugLog.Warning($"The letter '{letter.name}' has no position number.");
        }
        Invoke(nameof(waitLetter), 0.11f);
        PlaySlide();
        Run?.playerSaveParticle?.SetActive(true);
        challenge?.dailyChallengePanel?.SetActive(true);
        Invoke(nameof(DisableDailyChallengePopUp), 2.5f);
        SpawnPool.Finish(letter);
    }

    void HitSideWall()
    {
        Fx?.jumpSounds?.Play();
        var player = Player;
        if (player != null) player.currentLane = player.previousLane;
        starsappearance();
    }

    /// <summary>
    /// Sound, music sting and stars on every touch that could have hurt; the crash itself only without
    /// protection. A dog rolling under the large barricade was never going to hit it: its trigger keeps
    /// its full height while rolling and so brushes the board above, and treating that as a touch would
    /// swap the run music for the one-shot crash clip for the rest of the run. It is let through untouched.
    /// </summary>
    void HitObstacle(GameObject obstacle, bool spareWhenRolling)
    {
        var player = Player;
        if (spareWhenRolling && player != null && player.isRolling) return;

        Fx?.CatHit?.Play();
        var sound = Sound;
        sound?.Stop_BGM(sound.GameOverSound);
        starsappearance();

        var power = Power;
        if (power != null && power.isJetpackEnabled) return;
        if (power != null && power.isUnicornRunPower && UnicornRide.Current is { } ride)
        {
            ride.PassObstacle(obstacle);
            return;
        }

        Hud.RunHistoryRecorder.NoteHit(obstacle.tag);
        Run?.GameIsOver();
        Spawn(player?.skiddingParticle, player?.TAIL);
        death();
    }

    /// <summary>Unlocks a mission once its run counter reaches three pickups; an unlocked mission stays as it is.</summary>
    void MissionStep(int counter, string key)
    {
        if (counter < MissionPickups) return;
        var store = World.Store;
        if (store.GetString(key, "").Length == 0) store.SetString(key, Unlocked);
    }

    void PickupTail(GameObject pickup)
    {
        Run?.playerSaveParticle?.SetActive(true);
        PlaySlide();
        SpawnPool.Finish(pickup);
    }

    static void PlaySlide()
    {
        var sound = Sound;
        sound?.Play_OneShot(sound._Slide);
    }

    static void SetMusicVolume(float volume)
    {
        var sound = Sound;
        if (sound != null) sound.BGM.volume = volume;
    }

    /// <summary>An effect at an anchor, unturned, carried along by the dog.</summary>
    GameObject? Spawn(Template? effect, Transform? anchor)
    {
        if (effect == null || anchor == null) return null;
        return Effects.EffectRecycler.Spawn(effect, anchor.Position, transform);
    }
}
