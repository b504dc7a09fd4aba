/*
 * Checks easing curves directly, and tweens by starting them on scene objects and advancing a
 * headless host. The host's clock moves the tweens, so a test picks a moment, advances to it and
 * compares the value with one worked out by hand. Linear easing is set wherever a value is checked
 * partway, since progress then equals the elapsed share of the duration.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.Tweens;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Tests.Packages;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    private Transform Thing() => _host.Scene.CreateObject("Thing").Transform;

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_nothing_and_ends_at_the_whole_change(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 0.001f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 0.001f);
    }

    /// <summary>
    /// Built from the enum itself, so a newly added curve is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Fact]
    public void A_move_goes_from_where_the_object_is_when_its_delay_ends_to_the_target_and_stops_there()
    {
        var thing = Thing();
        var done = 0;
        Tweens.Move(thing, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => done++);

        _host.Advance(0.25f);
        // Moved during the delay, so the start must be taken when the delay ends. Half a second
        // into the move, x is 2 + 8 * 0.5 = 6, whereas a start taken at creation would give 5.
        thing.Position = new Vector3(2, 0, 0);
        _host.Advance(0.25f + 0.5f);
        Assert.Equal(6f, thing.Position.X, 0.25f);

        _host.Advance(1f);
        Assert.Equal(new Vector3(10, 0, 0), thing.Position);
        // Time ran on past the end, yet the callback must have come once only.
        Assert.Equal(1, done);
    }

    /// <summary>
    /// At 2.25 s the third round is a quarter done, giving 0.25 for both types. At 1.25 s a yoyo is
    /// a quarter of the way back, giving 0.75.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.25f, 0.25f)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 2.25f, 0.25f)]
    public void Loops_restart_or_play_back_and_forth(LoopType type, float seconds, float expected)
    {
        var thing = Thing();
        // A loop count of -1 repeats without end.
        Tweens.Scale(thing, new Vector3(2, 2, 2), 1f).SetEase(Ease.Linear).SetLoops(-1, type);

        _host.Advance(seconds);

        Assert.Equal(1f + expected, thing.LocalScale.X, 0.05f);
    }

    [Fact]
    public void A_finite_yoyo_ends_where_its_last_round_ends()
    {
        var thing = Thing();
        // Two rounds of half a second go out and back, so the tween is over after 1 s at its
        // starting point.
        Tweens.MoveLocal(thing, new Vector3(0, 4, 0), 0.5f).SetLoops(2, LoopType.Yoyo);

        _host.Advance(2f);

        Assert.Equal(Vector3.Zero, thing.LocalPosition);
    }

    [Fact]
    public void A_real_time_tween_plays_through_a_pause_and_a_game_time_one_waits()
    {
        var image = _host.Scene.CreateObject("Bar").AddComponent<Image>();
        var faded = _host.Scene.CreateObject("Card").AddComponent<Image>();
        Tweens.Fill(image, 0f, 1f).SetRealTime();
        Tweens.Colour(faded, Colour.Clear, 1f);

        // Time is stopped before the first step, so the game-time tween must not have changed its
        // colour at all.
        _host.Clock.TimeScale = 0f;
        _host.Advance(1.5f);

        Assert.Equal(0f, image.FillAmount);
        Assert.Equal(Colour.White, faded.Color);
    }

    [Fact]
    public void Tweens_die_with_their_object_and_a_kill_can_jump_to_the_end()
    {
        var thing = Thing();
        var tween = Tweens.Rotate(thing, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f), 5f);
        var values = new List<float>();
        var gone = Thing();
        Tweens.Value(gone.Object, 0f, 1f, 1f, values.Add);
        _host.Step();
        gone.Object.Remove();
        _host.Step();
        // Counted after a step that follows the removal, so any later value would come from a
        // tween that outlived its object.
        var seen = values.Count;
        _host.Advance(0.5f);

        Assert.Equal(seen, values.Count);
        // Only about half a second of five has passed, so the full angle can come only from the
        // jump to the end.
        tween.Kill(complete: true);
        Assert.False(tween.IsPlaying);
        Assert.Equal(1f, thing.EulerAngles.Y * MathF.PI / 180f, 0.01f);
    }
}
