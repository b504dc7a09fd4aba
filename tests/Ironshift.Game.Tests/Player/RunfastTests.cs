/*
 * Checks that holding the sprint button multiplies the character's speed and quickens its
 * animation, and that letting go undoes both. Each change is followed by a step, because the speed
 * is read only after the controllers have run.
 */
using Ironshift.Game.Player;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Tests.Player;

public sealed class RunfastTests
{
    [Fact]
    public void Holding_the_sprint_button_speeds_the_character_and_its_stride_until_it_is_let_go()
    {
        using var host = HeadlessHost.ForTest();
        var body = host.Scene.CreateObject("ThirdPersonPlayer");
        var animator = body.AddComponent<Animator>();
        var character = body.AddComponent<ThirdPersonController>();
        body.AddComponent<Runfast>();
        // Forward stays held throughout, so the three speeds are read under the same input and
        // differ only by the sprint.
        host.SetAxis(Axes.Vertical, 1f);
        host.Step();
        var walking = character.Speed;

        Runfast.instance!.mouseDown();
        host.Step();
        Assert.Equal(walking * Runfast.MoveSpeed, character.Speed, 0.01f);
        Assert.Equal(Runfast.AnimationSpeed, animator.Speed);

        Runfast.instance.mouseUp();
        host.Step();
        Assert.Equal(walking, character.Speed, 0.01f);
        Assert.Equal(1f, animator.Speed);
    }
}
