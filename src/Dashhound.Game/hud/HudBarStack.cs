using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Hud;

/// <summary>
/// Stacks the bars that are showing from the top down, so a lone jetpack bar sits right under the
/// pause button instead of below the gaps of powers that are off.
/// </summary>
public sealed class HudBarStack : Behaviour
{
    public float spacing = 100f;

    protected override void LateUpdate()
    {
        var t = transform;
        float y = 0f;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.ActiveSelf) continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt == null) continue;
            if (rt.anchoredPosition.Y != y) rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y);
            y += spacing;
        }
    }
}
