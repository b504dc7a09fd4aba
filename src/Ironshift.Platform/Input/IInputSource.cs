using Ironshift.Platform.Core;

namespace Ironshift.Platform.Input;

/// <summary>Hands other than the devices' (a bot): reports keys, axes and clicks each frame, after the devices are read.</summary>
public interface IInputSource
{
    void Feed(GameHost host);
}
