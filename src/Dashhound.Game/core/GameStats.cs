/*
 * Puts properties over the saved integers, floats and one string, each pairing a key from SaveKeys
 * with a public mirror field. Integer and float properties pass both to the Read and Write helpers
 * at the bottom, while the sound setting does the same steps inline because it is a string.
 * Control always goes to the store first and the mirror is assigned from the result, so the store
 * is the authority. Changing the coins also asks SaveCheckpoints to fold the store's log at the
 * end of the frame; the other setters only write.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Storage;

namespace Dashhound.Game;

/// <summary>
/// Typed access to the player's saved values. Every read goes to the store (nothing is cached between
/// calls); a read of an absent key first writes its default, so after one read the key exists.
/// The mirror fields keep the value last read or written, for the inspector-minded.
/// </summary>
public sealed class GameStats : Behaviour
{
    /// <summary>
    /// Assigning a mirror directly saves nothing, and the next read through its property overwrites
    /// it. Until that first read it holds its initial value, not the saved one.
    /// </summary>
    public int coins, highScore, playerSelect, unicornpurchase;
    public int magnetpowerupclickCount, doublecoinpowerupclickcount, jetpowerupclickcount;
    public int validBuyMagnetCoins, validBuyFlyingJetCoins, validBuyDoubleCoinsDis;
    public int firstTimedoubletapPower, firsttimeDoubletapiconShow;
    public float magnetValue, jetValue, doubleCoinValue;
    public string issoundon = "True";

    IKeyValueStore Store => World.Store;

    public int CoinsCount
    {
        get => ReadInt(SaveKeys.Coins, ref coins);
        set
        {
            // Written before the checkpoint is requested, and without a range check. With 200
            // saved, CoinsCount += 50 reads 200 from the store and writes 250.
            WriteInt(SaveKeys.Coins, ref coins, value);
            // This only raises a flag, so several coin changes in one frame share a single
            // checkpoint.
            SaveCheckpoints.Request(World);
        }
    }
    /// <summary>
    /// The setter does not compare with the saved score, so a lower value replaces a higher one;
    /// the caller decides whether it is a record.
    /// </summary>
    public int HighScore { get => ReadInt(SaveKeys.HighScore, ref highScore); set => WriteInt(SaveKeys.HighScore, ref highScore, value); }
    public int PlayerSelect { get => ReadInt(SaveKeys.PlayerSelect, ref playerSelect); set => WriteInt(SaveKeys.PlayerSelect, ref playerSelect, value); }
    public int UnicornPurchase { get => ReadInt(SaveKeys.UnicornPurchase, ref unicornpurchase); set => WriteInt(SaveKeys.UnicornPurchase, ref unicornpurchase, value); }

    public string IsSoundOn
    {
        get
        {
            if (!Store.HasKey(SaveKeys.IsSoundOn)) Store.SetString(SaveKeys.IsSoundOn, "True");
            return issoundon = Store.GetString(SaveKeys.IsSoundOn, "True");
        }
        set
        {
            // The text is passed on as given, so callers must agree on the exact spelling, "True"
            // being the default.
            Store.SetString(SaveKeys.IsSoundOn, value);
            issoundon = value;
        }
    }

    public float Magnet_Value { get => ReadFloat(SaveKeys.MagnetValue, ref magnetValue); set => WriteFloat(SaveKeys.MagnetValue, ref magnetValue, value); }
    public float JetFlying_Value { get => ReadFloat(SaveKeys.JetValue, ref jetValue); set => WriteFloat(SaveKeys.JetValue, ref jetValue, value); }
    public float DoubleCoins_Value { get => ReadFloat(SaveKeys.DoubleCoinValue, ref doubleCoinValue); set => WriteFloat(SaveKeys.DoubleCoinValue, ref doubleCoinValue, value); }

    public int VALIDBuyMagnetCoins { get => ReadInt(SaveKeys.ValidBuyMagnetCoins, ref validBuyMagnetCoins); set => WriteInt(SaveKeys.ValidBuyMagnetCoins, ref validBuyMagnetCoins, value); }
    public int VALIDBuyFlyingJetCoins { get => ReadInt(SaveKeys.ValidBuyFlyingJetCoins, ref validBuyFlyingJetCoins); set => WriteInt(SaveKeys.ValidBuyFlyingJetCoins, ref validBuyFlyingJetCoins, value); }
    public int VALIDBuyDoubleCoinsDis { get => ReadInt(SaveKeys.ValidBuyDoubleCoinsDis, ref validBuyDoubleCoinsDis); set => WriteInt(SaveKeys.ValidBuyDoubleCoinsDis, ref validBuyDoubleCoinsDis, value); }

    public int MagnetPowerUpClickCount { get => ReadInt(SaveKeys.MagnetPowerUpClickCount, ref magnetpowerupclickCount); set => WriteInt(SaveKeys.MagnetPowerUpClickCount, ref magnetpowerupclickCount, value); }
    public int DoubleCoinPowerUpClickCount { get => ReadInt(SaveKeys.DoubleCoinPowerUpClickCount, ref doublecoinpowerupclickcount); set => WriteInt(SaveKeys.DoubleCoinPowerUpClickCount, ref doublecoinpowerupclickcount, value); }
    public int JetPowerUpClickCount { get => ReadInt(SaveKeys.JetPowerUpClickCount, ref jetpowerupclickcount); set => WriteInt(SaveKeys.JetPowerUpClickCount, ref jetpowerupclickcount, value); }

    public int FirstTimeDoubleTapPower { get => ReadInt(SaveKeys.FirstTimeDoubleTapPower, ref firstTimedoubletapPower); set => WriteInt(SaveKeys.FirstTimeDoubleTapPower, ref firstTimedoubletapPower, value); }
    public int FirstTimeDoubleTapIconShow { get => ReadInt(SaveKeys.FirstTimeDoubleTapIconShow, ref firsttimeDoubletapiconShow); set => WriteInt(SaveKeys.FirstTimeDoubleTapIconShow, ref firsttimeDoubletapiconShow, value); }

    /// <summary>
    /// The mirror comes by ref so that one helper can update whichever field the property names;
    /// key and field must belong together.
    /// </summary>
    int ReadInt(string key, ref int mirror)
    {
        // GetInt's fallback would return 0 without creating the key, hence the separate write.
        if (!Store.HasKey(key)) Store.SetInt(key, 0);
        return mirror = Store.GetInt(key, 0);
    }

    void WriteInt(string key, ref int mirror, int value)
    {
        // The store goes first: if it throws, the mirror keeps its earlier value.
        Store.SetInt(key, value);
        mirror = value;
    }

    // An absent float key is seeded with the integer 0, as older saves did; the store reads it back as 0.0.
    float ReadFloat(string key, ref float mirror)
    {
        if (!Store.HasKey(key)) Store.SetInt(key, 0);
        return mirror = Store.GetFloat(key, 0f);
    }

    void WriteFloat(string key, ref float mirror, float value)
    {
        // Once this has run the key exists, so later reads skip the integer seed.
        Store.SetFloat(key, value);
        mirror = value;
    }
}
