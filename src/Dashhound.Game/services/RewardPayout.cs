namespace Dashhound.Game.Services;

/// <summary>Hands an earned reward to the caller's callback on the game loop, once.</summary>
static class RewardPayout
{
    public static void PayIfEarned(ref bool earned, ref Action? handle)
    {
        if (!earned) return;
        earned = false;
        // Taken before the call: one video pays one reward, whatever the callback does.
        var callback = handle;
        handle = null;
        callback?.Invoke();
    }
}
