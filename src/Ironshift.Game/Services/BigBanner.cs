using Ironshift.Platform.Core;

namespace Ironshift.Game.Services;

/// <summary>Shows the big banner exactly while its holder object is active.</summary>
public sealed class BigBanner : Behaviour
{
    protected override void OnEnable()
    {
        if (AdsManager.Instance.Exists())
            AdsManager.Instance.Show_Banner_Ad(AdsManager.Loading_Type_Data.three);
    }

    protected override void OnDisable()
    {
        if (AdsManager.Instance.Exists())
            AdsManager.Instance.Hide_Banner_Ad(AdsManager.Loading_Type_Data.three);
    }
}
