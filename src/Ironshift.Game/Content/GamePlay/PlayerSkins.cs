/*
 * Copies the material lists of skin sets 0 to 4 into the mission's fields, where set 0 has the
 * plain names and the others carry their number as a suffix.
 */
using Ironshift.Game.Content.Models;
using Ironshift.Game.Mission;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>Hands the mission controller the five skin sets' material lists, under the names it dresses the bodies by.</summary>
public static class PlayerSkins
{
    public static void Fill(GameManager m)
    {
        (m.RobotMat, m.RobotLegMat, m.CarMat, m.f1Mats, m.busMats, m.jetMats, m.DroneMat, m.heliMats, m.wingsMats) = Lists(0);
        (m.RobotMat1, m.RobotLegMat1, m.CarMat1, m.f1Mats1, m.busMats1, m.jetMats1, m.DroneMat1, m.heliMats1, m.wingsMats1) = Lists(1);
        (m.RobotMat2, m.RobotLegMat2, m.CarMat2, m.f1Mats2, m.busMats2, m.jetMats2, m.DroneMat2, m.heliMats2, m.wingsMats2) = Lists(2);
        (m.RobotMat3, m.RobotLegMat3, m.CarMat3, m.f1Mats3, m.busMats3, m.jetMats3, m.DroneMat3, m.heliMats3, m.wingsMats3) = Lists(3);
        (m.RobotMat4, m.RobotLegMat4, m.CarMat4, m.f1Mats4, m.busMats4, m.jetMats4, m.DroneMat4, m.heliMats4, m.wingsMats4) = Lists(4);
    }

    /// <summary>
    /// All nine items have the same type, so the compiler cannot catch a swap: their order here
    /// must match the order of the fields in each line of Fill. The spreads make new arrays, so
    /// replacing an entry in the mission's list leaves the skin set's own list alone.
    /// </summary>
    private static (Material[], Material[], Material[], Material[], Material[], Material[], Material[], Material[], Material[]) Lists(int set)
    {
        var s = RobotSkins.Set(set);
        return ([.. s.RobotMat], [.. s.RobotLegMat], [.. s.CarMat], [.. s.F1Mats], [.. s.BusMats], [.. s.JetMats], [.. s.DroneMat], [.. s.HeliMats], [.. s.WingsMats]);
    }
}
