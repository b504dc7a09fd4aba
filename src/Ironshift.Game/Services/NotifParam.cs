namespace Ironshift.Game.Services;

/// <summary>A one-off reminder: shown <see cref="hours"/> after the game first goes to the background.</summary>
public sealed record NotifParam
{
    public double hours;
    public string titleTxt = "";
    public string notificationTxt = "";
    public List<string> str1 = [];
    public List<string> str2 = [];
}
