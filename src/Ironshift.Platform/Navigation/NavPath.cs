using System.Numerics;

namespace Ironshift.Platform.Navigation;

/// <summary>A computed path, reused between queries so asking again allocates nothing.</summary>
public sealed class NavPath
{
    internal readonly List<Vector3> CornerList = [];

    /// <summary>The turning points from start to end, both included.</summary>
    public IReadOnlyList<Vector3> Corners => CornerList;

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>The last corner, or the origin when there is none.</summary>
    public Vector3 End => CornerList.Count == 0 ? Vector3.Zero : CornerList[^1];

    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < CornerList.Count; i++)
                total += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            return total;
        }
    }

    public void Clear()
    {
        CornerList.Clear();
        Status = NavPathStatus.Invalid;
    }
}
