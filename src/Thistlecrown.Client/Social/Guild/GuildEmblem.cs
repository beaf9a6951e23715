/*
 * Builds a grid of emblem choices from the guild mark table and hands the chosen one to the window
 * that opened it. One of the two Init overloads comes first: it stores the parent, creates the
 * elements and binds the confirm button to the handler for that parent. A click on an element then
 * reaches SelectEmblem through its event, and the confirm handler reads the stored selection.
 * Creation closes the picker after the handover, while the emblem change leaves it open.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The emblem picker of guild creation and of the emblem change. The first emblem row is never offered.</summary>
public sealed class GuildEmblem : UIWindowPopup
{
    public static readonly PanelDeclaration<GuildEmblem> Panel = new(BUNDLELIST.PREFABS_UI_GUILD, nameof(GuildEmblem));

    public TextLabel m_GuildEmblemTitleLabel;
    public ScrollView m_EmblemScrollview;
    public SceneObject m_EmblemGrid;
    public EmblemElement m_OriginGuildEmblemObj;
    public SceneObject m_EmblemCancleButton;
    public TextLabel m_CancleButtonLabel;
    public SceneObject m_EmblemConfrimButton;
    public TextLabel m_ConfrimButtonLabel;

    /// <summary>
    /// Keeps the created elements so that OnDestroyed can detach SelectEmblem from each of them.
    /// </summary>
    private readonly List<EmblemElement> m_EmblemList = [];
    /// <summary>
    /// Only the parent whose Init overload ran is set, so each confirm handler checks its own
    /// parent for null.
    /// </summary>
    private GuildCreate? m_GuildCreate;
    private GuildModify? m_GuildModify;
    /// <summary>
    /// Stays null until the first click; confirming before that plays the sound and does nothing
    /// else.
    /// </summary>
    private EmblemElement? m_SelectEmblem;

    public IReadOnlyList<EmblemElement> Emblems => m_EmblemList;

    public void Init(GuildCreate guildCreate)
    {
        m_GuildCreate = guildCreate;
        CreateEmblemItems();
        m_GuildEmblemTitleLabel.Text = GetData(GeneralText.ChooseEmblem);
        SetButtons(OnCinfrimToGuildCreate);
    }

    public void Init(GuildModify GuildModify)
    {
        m_GuildModify = GuildModify;
        CreateEmblemItems();
        m_GuildEmblemTitleLabel.Text = GetData(GeneralText.ChangeEmblem);
        SetButtons(OnCinfrimToGuildModify);
    }

    public void CreateEmblemItems()
    {
        CDATA_GUILDMARK.LoadIfEmpty();
        // Starts at 1 to leave out row 0: a table of 5 rows gives four elements, with the indexes
        // 1 to 4. The loop index is also passed on as text, and the layout below is asked to sort
        // by number.
        for (var i = 1; i < CDATA_GUILDMARK.GetCount(); i++)
        {
            var element = UIResourceMgr.InstantiateGameObject(m_OriginGuildEmblemObj, m_EmblemGrid, SetTransformType.Default,
                i.ToString(CultureInfo.InvariantCulture));
            if (element == null) continue;

            element.Owner.Active = true;
            element.Init(CDATA_GUILDMARK.GetByIndex(i)!.GuildMarkIcon);
            element.onSelectEvent += SelectEmblem;
            m_EmblemList.Add(element);
        }

        // The template is only the source of the copies and no choice itself, so it is hidden once
        // they exist.
        m_OriginGuildEmblemObj.Owner.SetShown(false);
        GuildLook.Lay(m_EmblemGrid, m_EmblemScrollview, sortByNumber: true);
    }

    /// <summary>Exactly the last clicked emblem is marked.</summary>
    public void SelectEmblem(EmblemElement emblem)
    {
        // Only the previous element is unmarked here. Clicking the same element again must not
        // clear its mark, hence the comparison.
        if (m_SelectEmblem != null && m_SelectEmblem != emblem) m_SelectEmblem.ActiveSelect(false);
        m_SelectEmblem = emblem;
    }

    public void OnCinfrimToGuildCreate(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (m_SelectEmblem == null || m_GuildCreate == null) return;

        m_GuildCreate.SetEmblem(m_SelectEmblem);
        CloseUI();
    }

    public void OnCinfrimToGuildModify(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (m_SelectEmblem != null && m_GuildModify != null) m_GuildModify.SetEmblem(m_SelectEmblem);
    }

    protected override void OnCreated() => PointerEvents.Of(m_EmblemCancleButton).Click = OnClickBack;

    protected override void OnDestroyed()
    {
        foreach (var element in m_EmblemList.Where(element => element != null)) element.onSelectEvent -= SelectEmblem;
        PointerEvents.Of(m_EmblemCancleButton).Click = null;
        PointerEvents.Of(m_EmblemConfrimButton).Click = null;
    }

    private void SetButtons(Action<SceneObject> confirm)
    {
        m_CancleButtonLabel.Text = GetData(GeneralText.Cancel);
        m_ConfrimButtonLabel.Text = GetData(GeneralText.OK);
        // Assigned rather than added, so the button has one confirm handler at a time.
        PointerEvents.Of(m_EmblemConfrimButton).Click = confirm;
    }
}
