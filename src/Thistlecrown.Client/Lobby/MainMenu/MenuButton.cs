using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>A button that can be locked, with a mark for something new and another for an event.</summary>
public class MenuButton : SpriteOnOff
{
    public SceneObject[] uiNewImages = [];
    public TextLabel? uiNewText;
    public SceneObject[] uiEventImages = [];
    public TextLabel? uiEventText;
    public AtlasSprite? spSpecialImg;

    /// <summary>Tells the player why a content is closed. Always true, so that a handler can test it and leave.</summary>
    public static bool ShowLocked(int textId = GeneralText.NotOpenYet) => Receiving.ShowMessage(GeneralText.NoticeTitle, GetData(textId));

    /// <summary>Whether the button is off, in which case the player is told why.</summary>
    public bool Refuses(int textId = GeneralText.NotOpenYet) => state == ButtonState.Off && ShowLocked(textId);

    public void SetNew(bool isNew)
    {
        foreach (var image in uiNewImages) image.SetShown(isNew);
    }

    public void SetEvent(bool isOn, string eventName = "")
    {
        foreach (var image in uiEventImages) image.SetShown(isOn);
        if (isOn && eventName != "") uiEventText.Write(eventName);
    }

    public void ShowSpecialImg(bool val) => spSpecialImg.SetShown(val);
}
