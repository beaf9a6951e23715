using System.Globalization;

namespace Thistlecrown.Client;

/// <summary>One emblem of the emblem picker, named by its mark number.</summary>
public sealed class EmblemElement : Component
{
    /// <summary>Tells the picker which emblem was clicked.</summary>
    public delegate void DelegateSelectEmblem(EmblemElement element);

    public PictureSprite m_EmblemSprite;
    public SceneObject m_SelectSprite;

    public event DelegateSelectEmblem? onSelectEvent;

    /// <summary>The mark number is the element's name.</summary>
    public byte Number => byte.TryParse(Owner.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : (byte)0;

    public void Init(string emblemName)
    {
        m_EmblemSprite.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_GUILDEMBLEM, emblemName);
        PointerEvents.Of(Owner).Click = OnClickSprite;
        m_SelectSprite.SetShown(false);
    }

    public void ActiveSelect(bool bIsActive) => m_SelectSprite.SetShown(bIsActive);

    public Sprite? GetEmblemSprite() => m_EmblemSprite.Sprite;

    public void OnClickSprite(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        onSelectEvent?.Invoke(this);
        ActiveSelect(true);
    }

    protected override void OnDestroyed() => PointerEvents.Of(Owner).Click = null;
}
