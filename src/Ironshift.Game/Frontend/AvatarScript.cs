using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>A badge that shows the stored player name and avatar wherever it is placed.</summary>
public sealed class AvatarScript : Behaviour
{
    public const int NoAvatar = 99;

    public Text? my_Name;
    public Image? avatar;
    public List<Picture> avatars = [];

    protected override void OnEnable()
    {
        if (avatar is not null)
            avatar.Picture = PictureOf(avatars, Store.GetInt(StoreKeys.Avatar));
        if (my_Name is not null)
            my_Name.Content = ProfileName.Shown(Store.GetString(StoreKeys.Name));
    }

    /// <summary>The picture of a stored avatar index: 99 (none chosen) and unknown indices show the first.</summary>
    public static Picture? PictureOf(List<Picture> avatars, int index)
    {
        if (avatars.Count == 0)
            return null;
        return index >= 0 && index < avatars.Count ? avatars[index] : avatars[0];
    }
}
