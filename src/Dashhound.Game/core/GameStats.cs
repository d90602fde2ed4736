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
    public int coins, highScore, playerSelect, unicornpurchase;
    public int magnetpowerupclickCount, doublecoinpowerupclickcount, jetpowerupclickcount;
    public int validBuyMagnetCoins, validBuyFlyingJetCoins, validBuyDoubleCoinsDis;
    public int firstTimedoubletapPower, firsttimeDoubletapiconShow;
    public float magnetValue, jetValue, doubleCoinValue;
    public string issoundon = "True";

    IKeyValueStore Store => World.Store;

    public int CoinsCount { get => ReadInt("coins", ref coins); set => WriteInt("coins", ref coins, value); }
    public int HighScore { get => ReadInt("highScore", ref highScore); set => WriteInt("highScore", ref highScore, value); }
    public int PlayerSelect { get => ReadInt("playerSelect", ref playerSelect); set => WriteInt("playerSelect", ref playerSelect, value); }
    public int UnicornPurchase { get => ReadInt("unicornpurchase", ref unicornpurchase); set => WriteInt("unicornpurchase", ref unicornpurchase, value); }

    public string IsSoundOn
    {
        get
        {
            if (!Store.HasKey("issoundon")) Store.SetString("issoundon", "True");
            return issoundon = Store.GetString("issoundon", "True");
        }
        set
        {
            Store.SetString("issoundon", value);
            issoundon = value;
        }
    }

    public float Magnet_Value { get => ReadFloat("magnetValue", ref magnetValue); set => WriteFloat("magnetValue", ref magnetValue, value); }
    public float JetFlying_Value { get => ReadFloat("jetValue", ref jetValue); set => WriteFloat("jetValue", ref jetValue, value); }
    public float DoubleCoins_Value { get => ReadFloat("doubleCoinValue", ref doubleCoinValue); set => WriteFloat("doubleCoinValue", ref doubleCoinValue, value); }

    public int VALIDBuyMagnetCoins { get => ReadInt("validBuyMagnetCoins", ref validBuyMagnetCoins); set => WriteInt("validBuyMagnetCoins", ref validBuyMagnetCoins, value); }
    public int VALIDBuyFlyingJetCoins { get => ReadInt("validBuyFlyingJetCoins", ref validBuyFlyingJetCoins); set => WriteInt("validBuyFlyingJetCoins", ref validBuyFlyingJetCoins, value); }
    public int VALIDBuyDoubleCoinsDis { get => ReadInt("validBuyDoubleCoinsDis", ref validBuyDoubleCoinsDis); set => WriteInt("validBuyDoubleCoinsDis", ref validBuyDoubleCoinsDis, value); }

    public int MagnetPowerUpClickCount { get => ReadInt("magnetpowerupclickCount", ref magnetpowerupclickCount); set => WriteInt("magnetpowerupclickCount", ref magnetpowerupclickCount, value); }
    public int DoubleCoinPowerUpClickCount { get => ReadInt("doublecoinpowerupclickcount", ref doublecoinpowerupclickcount); set => WriteInt("doublecoinpowerupclickcount", ref doublecoinpowerupclickcount, value); }
    public int JetPowerUpClickCount { get => ReadInt("jetpowerupclickcount", ref jetpowerupclickcount); set => WriteInt("jetpowerupclickcount", ref jetpowerupclickcount, value); }

    public int FirstTimeDoubleTapPower { get => ReadInt("firstTimedoubletapPower", ref firstTimedoubletapPower); set => WriteInt("firstTimedoubletapPower", ref firstTimedoubletapPower, value); }
    public int FirstTimeDoubleTapIconShow { get => ReadInt("firsttimeDoubletapiconShow", ref firsttimeDoubletapiconShow); set => WriteInt("firsttimeDoubletapiconShow", ref firsttimeDoubletapiconShow, value); }

    int ReadInt(string key, ref int mirror)
    {
        if (!Store.HasKey(key)) Store.SetInt(key, 0);
        return mirror = Store.GetInt(key, 0);
    }

    void WriteInt(string key, ref int mirror, int value)
    {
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
        Store.SetFloat(key, value);
        mirror = value;
    }
}
