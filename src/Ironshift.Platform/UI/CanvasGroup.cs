using Ironshift.Platform.Core;

namespace Ironshift.Platform.UI;

/// <summary>Fades, locks or lets clicks through everything below it at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>False makes every control below it non-interactable (they still block clicks).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets clicks pass through everything below it.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
