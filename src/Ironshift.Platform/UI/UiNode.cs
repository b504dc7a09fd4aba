using Ironshift.Platform.Core;

namespace Ironshift.Platform.UI;

/// <summary>One visible UI object laid out for this frame, in drawing order.</summary>
/// <param name="Scale">Window pixels per layout unit.</param>
/// <param name="Alpha">The product of the canvas groups above it.</param>
/// <param name="Clip">The part of the window it may draw in (scroll views clip their content).</param>
public readonly record struct UiNode(
    SceneObject Object,
    ScreenRect Rect,
    float Scale,
    float Alpha,
    bool GroupInteractable,
    bool BlocksRaycasts,
    ScreenRect Clip,
    Canvas Canvas);
