using System.Globalization;

namespace Dashhound.Game;

/// <summary>
/// Every key the game keeps in the saved store, in one place. Saved games on players' machines are read
/// by these exact strings, so a key is never renamed, only added; the odd spellings are part of the save
/// format. Code refers to a key through this table, never through a literal of its own.
/// </summary>
public static class SaveKeys
{
    // The wallet, the best score and the settings (typed access in GameStats).
    public const string Coins = "coins";
    /// <summary>A run's coins not banked yet, saved every few seconds; paid once at the next start if the run never ended.</summary>
    public const string PendingRunCoins = "PendingRunCoins";
    public const string HighScore = "highScore";
    public const string PlayerSelect = "playerSelect";
    public const string UnicornPurchase = "unicornpurchase";
    public const string IsSoundOn = "issoundon";
    public const string MagnetValue = "magnetValue";
    public const string JetValue = "jetValue";
    public const string DoubleCoinValue = "doubleCoinValue";
    public const string ValidBuyMagnetCoins = "validBuyMagnetCoins";
    public const string ValidBuyFlyingJetCoins = "validBuyFlyingJetCoins";
    public const string ValidBuyDoubleCoinsDis = "validBuyDoubleCoinsDis";
    public const string MagnetPowerUpClickCount = "magnetpowerupclickCount";
    public const string DoubleCoinPowerUpClickCount = "doublecoinpowerupclickcount";
    public const string JetPowerUpClickCount = "jetpowerupclickcount";
    public const string FirstTimeDoubleTapPower = "firstTimedoubletapPower";
    public const string FirstTimeDoubleTapIconShow = "firsttimeDoubletapiconShow";

    // Lifetime totals and owned items (typed access in DataManager).
    public const string Owned = "Owned";
    public const string OwnedDresses = "OwnedDresses";
    public const string Music = "Music";
    public const string TotalCoins = "TotalCoins";
    public const string TotalDistance = "TotalDistance";
    public const string BestDistance = "BestDistance";
    public const string FirstTimePlay = "FTP";
    public const string LifeTimeCoins = "LTC";
    public const string LifeTimeDistance = "LTD";
    public const string GamesPlayed = "GP";
    public const string BestDistanceShort = "BD";
    public const string HighestCoins = "HCs";
    public const string RedDiamonds = "RedDiamonds";
    public const string TotalDiamonds = "TotalDiamonds";

    // The old three-number save of the static Game class.
    public const string BestScore = "Best Score";
    public const string BoostPower = "Boost Power";
    public const string MegnetPower = "Megnet Power";

    // The daily letter challenge.
    public const string LastDay = "LastDay";
    public const string IsChallengeComplete = "isChallengeCompletePrefs";
    public const string CurrentAlphabetIndex = "_currentAlphabetIndex";
    public const string IsAlphabetPick = "IsAlphabetPick";
    public const string CurrentDayChallenge = "GetCurrentDayChellengedPrefs";
    public const string RewardDailyChallenge = "rewardDailyChallenge";
    /// <summary>The local day (yyyymmdd) whose word the challenge keys above belong to.</summary>
    public const string LetterWordDay = "LetterWordDay";

    // The daily bonus calendar.
    public const string CurrentDay = "CURRUENT_DAY";
    public const string SystemTime = "SYSTEM_TIME";
    public const string DailyRewardAvailable = "DAILY_REWARD_AVAILABLE";

    // The spin wheel's last spin.
    public const string SpinDate = "CurrentDate";
    public const string SpinMonth = "CurrentMonth";
    public const string SpinYear = "CurrentYear";

    // Power-ups: items in stock, extra seconds bought, the HUD's jetpack button, the store's chest.
    public static readonly string[] PowerStock = { "PowerIndex1", "PowerIndex2", "PowerIndex3" };
    public const string MagnetTime = "MagnetTime";
    public const string Flying = "Flying";
    public const string DoubleCoinsTime = "DoubleCoins";
    public const string Jetpack = "Jetpack";
    public const string VideoChest = "VideoChest";
    public const string ContainerAnim = "ContainerAnim";

    // First-launch flow.
    public const string Consent = "GDRPEnable";
    public const string Tutorial = "Tutorial";
    public const string TutorialSetCount = "SETCOUNT";
    public const string EnableBuildPopup = "EnableBuildPopup";

    // The settings screen and the window's place; erasing the saved progress keeps these.
    public const string MusicVolume = "musicVolume";
    public const string EffectsVolume = "effectsVolume";
    public const string Fullscreen = "fullscreen";
    public const string FrameCap = "frameCap";
    public const string VerticalSync = "verticalSync";
    public const string FrameCounter = "frameCounter";
    public const string ReducedMotion = "reducedMotion";
    /// <summary>Followed by the move's name: "keyLeft", "keyRight", "keyJump", "keyRoll", "keyPause".</summary>
    public const string KeyPrefix = "key";
    public const string WindowX = "windowX";
    public const string WindowY = "windowY";
    /// <summary>Launches counted so far; none saved means this is the player's first launch (the ads hold back then).</summary>
    public const string LaunchCount = "launchCount";
    public const string WindowWidth = "windowWidth";
    public const string WindowHeight = "windowHeight";

    // The town: house plots (h = house 0 to 5) and the map's buildings (b = 0 to 20), the number written after the name.
    public static string Unlockpressed(int h) => "Unlockpressed" + N(h);
    public static string PurchasedHouseWithCash(int h) => "PurchasedHouseWithCash" + N(h);
    /// <summary>Texture t bought for house h: "HouseTexture" + t + h.</summary>
    public static string HouseTexture(int t, int h) => "HouseTexture" + N(t) + N(h);
    public static string HouseTextureButton(int t, int h) => "HouseTextureButton" + N(t) + N(h);
    /// <summary>
    /// The wall texture chosen last for house h. The bought flags cannot tell which of several owned
    /// textures went on last, so this key says it.
    /// </summary>
    public static string HouseTextureChosen(int h) => "HouseTextureChosen" + N(h);
    /// <summary>Prop slot s bought for house h: "ProbsCheck" + s + h.</summary>
    public static string ProbsCheck(int s, int h) => "ProbsCheck" + N(s) + N(h);
    /// <summary>The group keys of the props, followed by the house: the slot bought last in the group.</summary>
    public const string Fences = "Fences", Box = "Box", Hydrant = "Hydrant", Umbrella = "Umbrella", Flower = "Flower";
    public static string PropGroup(string group, int h) => group + N(h);
    public static string Flower0(int h) => "Flower0" + N(h);
    public static string Puzzle(int b) => "Puzzle" + N(b);
    public static string Texture(int b) => "Texture" + N(b);

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Dog 1 is "Purchase", dogs 2 to 10 "Purchase2" to "Purchase10"; dog 0 is always owned and has none.</summary>
    public static string Purchase(int dog) =>
        dog >= 0 && dog < PurchaseKeys.Length ? PurchaseKeys[dog] : "Purchase" + dog.ToString(CultureInfo.InvariantCulture);

    // The dog picker reads every dog's key each time it shows one.
    static readonly string[] PurchaseKeys = Enumerable.Range(0, 16)
        .Select(d => d == 1 ? "Purchase" : "Purchase" + d.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>A mission's state: empty while open, then "Unlocked", then "Completed" once claimed.</summary>
    public static string Mission(int number) =>
        number >= 0 && number < MissionKeys.Length ? MissionKeys[number] : "Mission" + number.ToString(CultureInfo.InvariantCulture);

    // Built once, so a pickup that checks a mission does not make a string in the middle of a run.
    static readonly string[] MissionKeys = Enumerable.Range(0, 32).Select(n => "Mission" + n.ToString(CultureInfo.InvariantCulture)).ToArray();
}
