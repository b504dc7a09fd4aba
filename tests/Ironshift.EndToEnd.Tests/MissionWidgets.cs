namespace Ironshift.EndToEnd.Tests;

/// <summary>Dumped paths of the mission widgets the window tests wait for and click.</summary>
public static class MissionWidgets
{
    public const string OkButton = "InstructionCanvas/Card/okButton";
    public const string Briefing = "InstructionCanvas/";
    public const string Health = "GamePlayCanvas/HealthBar/healthPercentageText";
    public const string LevelText = "GamePlayCanvas/LevelPanel/levelNumberText";
    public const string AdClose = "AdsManager/HouseAdsCanvas/FullScreenAd/Card/Close";
}
