namespace Dashhound.Game;

/// <summary>
/// The game's balance numbers in one place. A good run banks roughly 100 to 300 coins, so the first
/// character costs a few good runs and the last one is a long-term goal.
/// </summary>
public static class Balance
{
    /// <summary>Prices in coins of characters 1 to 10 (character 0 is free); entry 0 is unused.</summary>
    public static readonly int[] CharacterCost = { 0, 800, 1200, 1800, 2500, 3500, 5000, 6500, 8000, 10000, 12500 };

    public static int character1Cost => CharacterCost[1];
    public static int character2Cost => CharacterCost[2];
    public static int character3Cost => CharacterCost[3];
    public static int character4Cost => CharacterCost[4];
    public static int character5Cost => CharacterCost[5];
    public static int character6Cost => CharacterCost[6];
    public static int character7Cost => CharacterCost[7];
    public static int character8Cost => CharacterCost[8];
    public static int character9Cost => CharacterCost[9];
    public static int character10Cost => CharacterCost[10];

    /// <summary>Price of one unicorn use (the double-tap save); the main menu shows buy or store by it.</summary>
    public const int UnicornUseCost = 300;

    /// <summary>Unicorn uses a new player starts with.</summary>
    public const int StartingUnicornUses = 4;

    /// <summary>Coins paid by the free-coins video of the main menu.</summary>
    public const int FreeCoinsVideoReward = 400;

    /// <summary>
    /// Prices of the six upgrade levels, the same ladder for the magnet, the jetpack and double coins. The
    /// first level is about one good run; the last is a long-term goal next to the dearer dogs.
    /// </summary>
    public static readonly int[] UpgradeLevelCost = { 250, 600, 1200, 2000, 3200, 5000 };

    /// <summary>Seconds each power-up has on top of its base duration before the first level is bought.</summary>
    public const float MagnetStartBonus = 0f, FlyingStartBonus = 0f;

    /// <summary>
    /// Double coins start from nothing too, so its first level adds two seconds like every other level
    /// instead of jumping twelve at once.
    /// </summary>
    public const float DoubleCoinsStartBonus = 0f;

    /// <summary>
    /// Price of one power-up for the run's buttons, in the order of those buttons: magnet, jetpack,
    /// double coins. A use costs less than an upgrade level, so a single run can be helped along.
    /// </summary>
    public static readonly int[] PowerItemCost = { 150, 300, 200 };

    /// <summary>Price of the coin chest and the coins it pays.</summary>
    public const int CoinChestCost = 1000, CoinChestReward = 5000;

    /// <summary>Coins of the daily bonus's first five steps; step six gives dog 1, step seven the jetpack button.</summary>
    public static readonly int[] DailyBonusCoins = { 50, 100, 400, 900, 1400 };

    /// <summary>The spin wheel's eight sectors, clockwise from the pointer at rest: mostly small, one jackpot.</summary>
    public static readonly (int coins, string name)[] WheelSectors =
    {
        (50, "50"), (10, "10"), (100, "100"), (25, "25"), (500, "JACKPOT"), (20, "20"), (200, "200"), (75, "75"),
    };

    /// <summary>Coins a finished word of the day pays, once.</summary>
    public const int LetterWordReward = 250;

    /// <summary>Coins each mission pays when claimed, by mission number.</summary>
    public static readonly int[] MissionCoins = { 100, 100, 150, 200, 150, 200, 150, 250, 300 };
}

/// <summary>
/// The town's prices. A house is a project of several good runs: its plot costs about three, its seven
/// wall textures and 28 props together some twenty more; later houses cost more than the first.
/// </summary>
public static class TownBalance
{
    public const int HouseCount = 6, TextureCount = 7, PropSlotCount = 28, BuildingCount = 21;

    /// <summary>Unlock price of each house plot.</summary>
    public static readonly int[] House_Cash = { 500, 900, 1400, 2000, 2800, 3800 };

    /// <summary>Wall texture prices of house 0; later houses scale them by <see cref="HouseScale"/>.</summary>
    static readonly int[] TexturePrice = { 150, 200, 250, 300, 400, 500, 650 };

    /// <summary>
    /// Prop prices of house 0 by slot: flowers 0-5, fences 6, 7, 16-19, umbrellas 8, 24-27, boxes 9, 20-23,
    /// the two single props 10 and 11, hydrants 12-15.
    /// </summary>
    static readonly int[] PropPrice =
    {
        60, 80, 100, 120, 150, 180,      // flowers 0-5
        120, 150,                        // fences 6, 7
        200,                             // umbrella 8
        90,                              // box 9
        350, 450,                        // single props 10, 11
        100, 130, 160, 200,              // hydrants 12-15
        180, 220, 260, 320,              // fences 16-19
        110, 140, 170, 220,              // boxes 20-23
        240, 280, 330, 400,              // umbrellas 24-27
    };

    /// <summary>Percent of house 0's texture and prop prices that each house asks.</summary>
    static readonly int[] HouseScale = { 100, 125, 150, 180, 215, 250 };

    public static int[] TexturePrices(int house) => Scaled(TexturePrice, house);
    public static int[] PropPrices(int house) => Scaled(PropPrice, house);

    static int[] Scaled(int[] prices, int house)
    {
        var result = new int[prices.Length];
        for (int i = 0; i < prices.Length; i++) result[i] = (prices[i] * HouseScale[house] / 100 + 5) / 10 * 10;
        return result;
    }

    /// <summary>Coins on the map's price button before a puzzle opens.</summary>
    public const int PuzzleOpenMinimum = 100;

    /// <summary>Price of one puzzle piece of building b: the first building's 125, then dearer along the street.</summary>
    public static int PiecePrice(int building) => 125 + 25 * building;

    /// <summary>Coins paid by the town's free-coins videos.</summary>
    public const int FreeCoinsVideoReward = 400;
}
