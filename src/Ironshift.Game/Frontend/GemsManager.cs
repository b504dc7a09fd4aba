using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Storage;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>Keeps a gem display in step with "Total_Dimond". Callers check the balance before subtracting.</summary>
public sealed class GemsManager : Behaviour
{
    public static GemsManager? instance;

    public Text? gems;

    protected override void OnStart()
    {
        if (!instance.Exists())
            instance = this;
    }

    protected override void OnEnable() => UpdateGems();

    /// <summary>Adds a possibly negative amount to the stored gems and returns the new balance.</summary>
    public static int AddTo(ProgressStore store, int gems)
    {
        var balance = store.GetInt(StoreKeys.Total_Dimond) + gems;
        store.SetInt(StoreKeys.Total_Dimond, balance);
        return balance;
    }

    public void AddGems(int amount)
    {
        AddTo(Store, amount);
        UpdateGems();
    }

    public void SubtractGems(int amount) => AddGems(-amount);

    public void UpdateGems()
    {
        if (gems is not null)
            gems.Content = Amounts.Text(Store.GetInt(StoreKeys.Total_Dimond));
    }
}
