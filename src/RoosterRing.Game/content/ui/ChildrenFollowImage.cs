using RoosterRing.Engine;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Content.Ui;

/// <summary>
/// Shows an object's children (a badge's icon and label, a padlock's glyph) only while the object's own image is
/// enabled, so that a script which switches the image off takes the whole piece off the screen.
/// </summary>
public sealed class ChildrenFollowImage : Script
{
    private Image _image = null!;

    protected override void Awake() => _image = GetComponent<Image>()!;

    protected override void LateUpdate()
    {
        var shown = _image.enabled;
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.activeSelf != shown)
            {
                child.SetActive(shown);
            }
        }
    }
}
