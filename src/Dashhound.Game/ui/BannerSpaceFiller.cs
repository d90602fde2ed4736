using Dashhound.Engine.Core;
using Dashhound.Engine.Services;
using Dashhound.Game.Services.HouseAds;

namespace Dashhound.Game.Ui;

/// <summary>
/// Decoration for the place a banner takes: its children show only while no banner is up, so a banner
/// never sits on top of them and the place is not left empty without one.
/// </summary>
public sealed class BannerSpaceFiller : Behaviour
{
    protected override void LateUpdate()
    {
        bool free = World.Services.Get<IAdService>() is not HouseAdService ads || ads.BannersUp == 0;
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.ActiveSelf != free) child.SetActive(free);
        }
    }
}
