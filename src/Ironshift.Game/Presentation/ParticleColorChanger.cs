using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Presentation;

/// <summary>
/// Colours the backdrop's particles: on the menu a new random colour every few seconds, on robot selection the
/// colour of the robot on show. The first one wins; a later copy removes its object.
/// </summary>
public sealed class ParticleColorChanger : Behaviour
{
    private static readonly HostStatic<ParticleColorChanger> _instance = new(releasedWithObject: true);

    public static ParticleColorChanger? instance { get => _instance.Value; set => _instance.Value = value; }

    public List<Colour> colors = [];
    public ParticleSystem? particle;
    public bool isMainMenu;
    [Optional("the robots are shown by the selection screen itself")]
    public List<SceneObject> robots = [];
    public float transitionTime = 10f;
    public int no;

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Object.Remove();
            return;
        }
        instance = this;
        if (!isMainMenu)
            ChangeColor();
    }

    protected override void OnEnable()
    {
        if (isMainMenu && transitionTime > 0f)
            ScheduleRepeating(nameof(RandomColour), transitionTime, transitionTime);
    }

    /// <summary>The colour of the robot now on show.</summary>
    public void ChangeColor() => Use(MissionChoices.Robot);

    public void RandomColour()
    {
        if (colors.Count > 0)
            Use(Random.Range(0, colors.Count));
    }

    private void Use(int index)
    {
        if (particle is null || colors.Count == 0)
            return;
        no = Math.Clamp(index, 0, colors.Count - 1);
        particle.StartColor = colors[no];
    }
}
