/*
 * Shows the wallet's gem balance, reading it afresh at each refresh and keeping no copy. AddGems
 * changes the wallet before calling UpdateGems, so the text shows the new balance, and
 * SubtractGems takes the same path.
 */
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>Keeps a gem display in step with "Total_Dimond". Callers check the balance before subtracting.</summary>
public sealed class GemsManager : Behaviour
{
    private static readonly HostStatic<GemsManager> _instance = new();

    public static GemsManager? instance { get => _instance.Value; set => _instance.Value = value; }

    public Text? gems;

    protected override void OnStart()
    {
        // The first live manager stays the shared one.
        if (!instance.Exists())
            instance = this;
    }

    protected override void OnEnable() => UpdateGems();

    public void AddGems(int amount)
    {
        Wallet.AddGems(Store, amount);
        UpdateGems();
    }

    /// <summary>
    /// Only turns the sign; no balance is checked on the way.
    /// </summary>
    public void SubtractGems(int amount) => AddGems(-amount);

    public void UpdateGems()
    {
        if (gems is not null)
            gems.Content = Amounts.Text(Wallet.Gems(Store));
    }
}
