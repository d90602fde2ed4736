using Dashhound.Engine;
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Menus.Popups;

/// <summary>
/// Makes a scene object pressable: a press on its collider calls a method of another component by name
/// a moment later (time for the click sound), in game time, so a frozen game holds the call.
/// </summary>
public sealed class MyButtonScript : Behaviour
{
    public const float CallDelay = 0.2f;

    public Behaviour? scriptToCall;
    public string methodToInvoke = "";
    public AudioSource? soundOnClick;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var camera = Camera.main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(Input.mousePosition, Screen.width, Screen.height);
        if (World.Physics.Raycast(ray, out var hit, camera.farClipPlane) && hit.collider.gameObject == gameObject) OnPressed();
    }

    /// <summary>What a press on the object does; a button without a target ignores it.</summary>
    public void OnPressed()
    {
        if (scriptToCall == null || methodToInvoke.Length == 0) return;
        soundOnClick?.Play();
        scriptToCall.Invoke(methodToInvoke, CallDelay);
    }
}
