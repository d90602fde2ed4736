/*
 * Checks that the skateboard, the car and the head start piece are drawn below the run's counters.
 * StageTop projects the parts of a piece through the offer's camera and returns the smallest Y,
 * which the test compares with the lowest edge of the counters. Both values must be in reference
 * screen units with Y down, or the comparison means nothing.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Tests.Offers;

public sealed class OfferStagePlacementTests
{
    /// <summary>The highest point on the reference screen (Y down) of any part of the piece, seen by the offer camera.</summary>
    static float StageTop(GameObject piece, GameObject cameraObject)
    {
        var cam = cameraObject.GetComponent<Camera>()!;
        // If no part is active and in front of the camera, this value is returned unchanged and
        // the range check in the test fails, rather than an unseen piece passing as low enough.
        float top = float.MaxValue;
        var parts = new List<Transform> { piece.transform };
        // The list grows while it is walked, so children of children are reached too without
        // recursion.
        for (int i = 0; i < parts.Count; i++)
            for (int c = 0; c < parts[i].childCount; c++) parts.Add(parts[i].GetChild(c));
        foreach (var t in parts)
        {
            if (!t.gameObject.ActiveInHierarchy) continue;
            var p = t.Position;
            // A part's own centre plus half its height, so a tall part counts by its top.
            var up = p + new Vector3(0f, MathF.Abs(t.LossyScale.Y) * 0.5f, 0f);
            var s = cam.WorldToScreenPoint(up, (int)UiScreen.ReferenceWidth, (int)UiScreen.ReferenceHeight);
            // A point at or behind the camera has no usable screen position.
            if (s.Z <= 0f) continue;
            // WorldToScreenPoint counts Y upwards, so it is turned over: on a screen 1000 high,
            // 900 becomes 100.
            top = MathF.Min(top, UiScreen.ReferenceHeight - s.Y);
        }
        return top;
    }

    [Theory]
    [InlineData("skateboard")]
    [InlineData("car")]
    [InlineData("head start")]
    public void The_offer_stage_stands_below_the_counters(string offer)
    {
        using var s = new OfferScene(coins: 5000);
        if (offer == "head start") s.OpenHeadStartOffer(); else s.OpenRideOffer(skateboard: offer == "skateboard");
        s.Seconds(0.6f);
        var power = s.Power;
        var piece = offer switch { "skateboard" => power.Skate_Model_items!, "car" => power.car_Model!, _ => power.HeadStart_Items! };
        var camera = offer == "head start" ? power.HeadStart_Cam! : power.skate_Camera!;
        Assert.True(piece.ActiveInHierarchy && camera.ActiveInHierarchy, "the offer should be showing its stage");

        float countersBottom = new[] { "Score", "Coins", "Chests" }
            .Max(n => RectTransform.Of(s.Hud.transform.FindDeep(n)!.gameObject).WorldRect.yMax);
        Assert.InRange(StageTop(piece, camera), 0f, UiScreen.ReferenceHeight);
        Assert.True(StageTop(piece, camera) > countersBottom, $"stage top {StageTop(piece, camera)} is over the counters (bottom {countersBottom})");
    }
}
