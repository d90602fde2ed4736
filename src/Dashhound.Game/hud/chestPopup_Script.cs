using Dashhound.Engine.Animation;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Audio;

namespace Dashhound.Game.Hud;

/// <summary>
/// Pays out the chests of a run on the game-over screen: one press opens the chest and adds 50 coins
/// per chest to the wallet. While it is up, the run camera draws only the interface layer.
/// </summary>
public sealed class chestPopup_Script : Behaviour
{
    public const int CoinsPerChest = 50;
    public const int InterfaceLayer = 5;
    public const float CloseDelay = 3f;

    public GameObject? BlastParticle, Particle;
    public Button? Collect_Button;
    public GameObject? Chest_popup;
    public GameObject? ChestHEad;
    public int chestcash;

    protected override void Start()
    {
        GamePlayManager.Instance?.InterfaceOnly(InterfaceLayer);
    }

    public void onCollectButtonClicked()
    {
        // One payout per chest screen, however fast the button is pressed again before it greys out.
        if (Collect_Button != null && !Collect_Button.interactable) return;
        Particle?.SetActive(true);
        SoundFxManager.instance?.chestBoxOpen?.Play();
        var lid = ChestHEad?.GetComponent<Animator>();
        if (lid != null) lid.enabled = true;
        chestcash = (GamePlayGUI.instance?.chests ?? 0) * CoinsPerChest;
        var stats = GameManager.Instance?.gameStats;
        if (stats != null)
        {
            stats.CoinsCount += chestcash;
            Engine.Diagnostics.DebugLog.Log($"Wallet: chests paid {chestcash} coins");
        }
        BlastParticle?.SetActive(true);
        if (Collect_Button != null) Collect_Button.interactable = false;
        Invoke(nameof(disablepopup), CloseDelay);
    }

    public void disablepopup() => Chest_popup?.SetActive(false);
}
