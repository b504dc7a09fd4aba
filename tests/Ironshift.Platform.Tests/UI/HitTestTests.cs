/*
 * Sends pointer and key input through the UI fixture and checks which button gets the click.
 * MakeButton puts its buttons at one fixed place, so two of them overlap and _clicks shows which
 * one the input reached. The tests vary what decides this: creation order, canvas sort order,
 * canvas groups, active state, raycast targets and the cursor lock. The rest cover pressing and
 * sliding off, selection by pointer and keyboard, and the click handler of a copied button.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Tests.UI;

public sealed class HitTestTests : UiFixture
{
    private readonly List<string> _clicks = [];

    /// <summary>
    /// The button covers x from 100 to 300 and y from 100 to 180, which takes in _onButton at (150,
    /// 120). On the same canvas, a button made later lies on top of an earlier one.
    /// </summary>
    private Button MakeButton(SceneObject parent, string name) =>
        UiBuilder.Button(parent, name, name, 100, 100, 200, 80, () => _clicks.Add(name));

    private static readonly Vector2 _onButton = new(150, 120);

    [Fact]
    public void A_click_with_the_mouse_runs_the_button_under_it_and_nothing_elsewhere()
    {
        MakeButton(Canvas, "ok");

        ClickAt(new Vector2(50, 50));
        ClickAt(_onButton);

        Assert.Equal(["ok"], _clicks);
    }

    [Fact]
    public void A_click_on_a_non_interactable_button_does_nothing_and_does_not_reach_the_button_beneath()
    {
        MakeButton(Canvas, "under");
        // Made second, so it lies over the button named under and must swallow the click although
        // it cannot act on it.
        MakeButton(Canvas, "disabled").Interactable = false;

        ClickAt(_onButton);

        Assert.Empty(_clicks);
        // A click by object path must be refused as well, not just one that comes from the
        // pointer.
        Assert.False(Host.Click("Canvas/disabled"));
    }

    [Fact]
    public void A_press_that_slides_off_the_button_before_release_is_no_click()
    {
        var button = MakeButton(Canvas, "ok");

        // Press, move and release are sent apart so the pointer can leave the button in between;
        // the release outside must also clear IsPressed.
        PressAt(_onButton);
        Assert.True(button.IsPressed);
        DragTo(new Vector2(600, 600));
        Release();

        Assert.Empty(_clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void The_canvas_with_the_higher_sort_order_is_hit_first_whatever_was_made_first()
    {
        var top = UiBuilder.Canvas(Host.Scene, "Top", sortOrder: 5);
        // This button is made before the other one, so creation order alone would favour bottom;
        // the sort order of 5 has to win.
        MakeButton(top, "top");
        MakeButton(Canvas, "bottom");
        Host.Step();

        ClickAt(_onButton);

        Assert.Equal(["top"], _clicks);
    }

    [Fact]
    public void A_canvas_group_that_is_not_interactable_blocks_touches_on_everything_in_it()
    {
        MakeButton(Canvas, "beneath");
        var overlay = UiBuilder.Panel(Canvas, "overlay", 0, 0, 1280, 720);
        // Only Interactable is turned off, so the group still catches the pointer: neither the
        // locked button nor the one beneath may be clicked.
        overlay.AddComponent<CanvasGroup>(g => g.Interactable = false);
        MakeButton(overlay, "locked");

        ClickAt(_onButton);

        Assert.Empty(_clicks);
        Assert.True(Events.IsPointerOverUi(_onButton));
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_raycasts_lets_touches_through()
    {
        MakeButton(Canvas, "beneath");
        var overlay = UiBuilder.Panel(Canvas, "overlay", 0, 0, 1280, 720);
        overlay.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        // The veil covers the button completely and would take the click if its group blocked
        // raycasts.
        UiBuilder.Image(overlay, "veil", 0, 0, 1280, 720, UiColor.Black.WithAlpha(0.5f));

        ClickAt(_onButton);

        Assert.Equal(["beneath"], _clicks);
    }

    [Fact]
    public void Inactive_objects_and_clear_click_through_images_are_not_hit()
    {
        MakeButton(Canvas, "ok");
        // The hidden button and the glass image are both made after ok and would cover it; one is
        // inactive and the other has RaycastTarget off.
        MakeButton(Canvas, "hidden").Object.SetActive(false);
        UiBuilder.Image(Canvas, "glass", 0, 0, 1280, 720, UiColor.Clear).RaycastTarget = false;

        ClickAt(_onButton);

        Assert.Equal(["ok"], _clicks);
        // This point is under the glass image but away from the buttons, so false shows that the
        // image does not count as UI under the pointer.
        Assert.False(Events.IsPointerOverUi(new Vector2(900, 600)));
    }

    [Fact]
    public void A_locked_cursor_clicks_nothing()
    {
        MakeButton(Canvas, "ok");
        Host.Input.CursorLocked = true;

        ClickAt(_onButton);

        Assert.Empty(_clicks);
    }

    [Fact]
    public void Pressing_a_control_selects_it_and_pressing_empty_space_clears_the_selection()
    {
        var button = MakeButton(Canvas, "ok");

        ClickAt(_onButton);
        Assert.Same(button, Events.Selected);
        ClickAt(new Vector2(900, 600));

        Assert.False(Events.IsUiSelected);
    }

    [Fact]
    public void Tab_moves_the_selection_and_Enter_clicks_the_selected_button()
    {
        UiBuilder.Button(Canvas, "first", "1", 0, 0, 100, 40, () => _clicks.Add("first"));
        UiBuilder.Button(Canvas, "second", "2", 0, 50, 100, 40, () => _clicks.Add("second"));

        // The first Tab selects the first button, the second Tab moves on to the second, and Enter
        // clicks it. Each key is pressed and released in separate steps, so the second Tab counts
        // as a new press.
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Enter })
        {
            Host.Press(key);
            Host.Step();
            Host.Release(key);
            Host.Step();
        }

        Assert.Equal(["second"], _clicks);
    }

    [Fact]
    public void A_template_copy_of_a_button_calls_the_copy_of_its_handler_owner()
    {
        var template = Host.Scene.CreateObject("Template", active: false);
        UiBuilder.Canvas(Host.Scene, "unused");
        var counter = template.AddComponent<ClickCounter>();
        var button = UiBuilder.Button(template, "go", "Go", 0, 0, 10, 10);
        // The handler belongs to a component on the template itself, so Spawn has to point the
        // copied button at the copy's own counter. Otherwise a click on the copy would raise the
        // template's count.
        button.OnClick = counter.Count;

        var copy = Host.Scene.Spawn(template);
        // The click method is called directly, so hit testing plays no part here.
        copy.Find("go")!.GetComponent<Button>()!.OnPointerClick();

        Assert.Equal(0, counter.Clicks);
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
    }

    private sealed class ClickCounter : Behaviour
    {
        public int Clicks;

        public void Count() => Clicks++;
    }
}
