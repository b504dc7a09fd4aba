using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Presentation.Changers;

/// <summary>Gives a material another of its textures each time it is enabled, never the one it has now and none twice until all were shown.</summary>
public sealed class SpriteChanger : Behaviour
{
    public List<ProceduralTexture> sprites = [];
    public Material? mat;
    public int last;
    public List<int> previous = [];

    protected override void OnEnable()
    {
        if (sprites.Count == 0 || mat is null)
            return;
        mat.Texture = sprites[Next()];
    }

    private int Next()
    {
        if (sprites.Count == 1)
            return last = 0;
        if (previous.Count >= sprites.Count)
            previous.Clear();
        // Drawn from what is left rather than drawn again until it differs, so it always ends.
        var left = Enumerable.Range(0, sprites.Count).Where(i => i != last && !previous.Contains(i)).ToList();
        if (left.Count == 0)
        {
            previous.Clear();
            left = [.. Enumerable.Range(0, sprites.Count).Where(i => i != last)];
        }
        var drawn = left[Random.Range(0, left.Count)];
        previous.Add(drawn);
        return last = drawn;
    }
}
