/*
 * Shows one world's button in the row and passes picture, number, lock, selection and reward mark
 * on to its parts. It decides nothing itself: WorldMapWindow makes a copy for each slot and
 * rewrites its state whenever another world is shown.
 */
namespace Thistlecrown.Client;

/// <summary>The button that leads to one world of the shown difficulty.</summary>
public sealed class WorldRollUpItemElement : Component
{
    public AtlasSprite m_ItemImg;
    public SceneObject m_LockObj;
    public MenuButton _stageWorldButton;
    public TextLabel m_SectorNumberlbl;

    /// <summary>The index of its world.</summary>
    [RunTime] public int stageNum;

    /// <summary>
    /// Gives a fresh copy a neutral state, whatever the pattern it was copied from showed.
    /// </summary>
    public void Init()
    {
        LockActive(false);
        SetState(ButtonState.Off);
        SetNew(false);
    }

    public void SetSprite(string strName) => m_ItemImg.SpriteName = strName;

    public void SetLabel(string text) => m_SectorNumberlbl.Text = text;

    public void SetState(ButtonState state) => _stageWorldButton.state = state;

    public void SetNew(bool isActive) => _stageWorldButton.SetNew(isActive);

    public void LockActive(bool bIsActive) => m_LockObj.Active = bIsActive;
}
