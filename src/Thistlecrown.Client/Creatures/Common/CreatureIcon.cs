/*
 * Fills a creature's icon from whichever source a window has: an owned creature, a table row or
 * id, a list entry or a book entry. The overloads of SetIcon that find their creature meet in
 * SetDefaultIcon, most of them by way of ShowRow. It writes the looks, hides all marks and lets
 * ApplyIconType apply what m_CreatureIconType asks for. That field must therefore be set before
 * the fill, and a window's own marks after it. A fill that returns false has left the previous
 * looks standing.
 */
using static Thistlecrown.Client.enCreatureIcon_Type;

namespace Thistlecrown.Client;

/// <summary>The one icon of a creature: its head, army, stars, level and marks. A template may leave out any of the widgets.</summary>
public partial class CreatureIcon : Component
{
    public static readonly PanelDeclaration<CreatureIcon> Enemy = new(BUNDLELIST.PREFABS_UI_COMMON, "CreatureIconEnemy");
    public static readonly PanelDeclaration<CreatureIcon> Panel = new(BUNDLELIST.PREFABS_UI_COMMON, nameof(CreatureIcon));

    public delegate void OnClickEvent(CreatureIcon icon);

    private const string RedEnemyBackground = "comm_BGEnemyRed";
    private const string GreyEnemyBackground = "comm_BGEnemy";
    private const int OwnPanelLift = 10;

    /// <summary>
    /// Local positions that ApplyIconType gives to the army and star sprites for popups and the
    /// arena. The other types set no position, so an icon that is filled again under one of them
    /// keeps these.
    /// </summary>
    private static readonly Vector3 PopupArmyPosition = new(33.1f, 32.5f, 0);
    private static readonly Vector3 PopupStarsPosition = new(0, -57.3f, 0);
    private static readonly Vector3 ArenaStarsPosition = new(0, -50, 0);

    public PictureSprite? m_Creature2DSprite;

    /// <summary>A background for each quality. The first also serves enemies.</summary>
    public List<SceneObject> _CreatureBgList = [];

    public SceneObject? _CreatureBgEmpty;
    public AtlasSprite? m_ClassSprite;
    public AtlasSprite? m_StartSprite;
    public AtlasSprite? _transcendnceStarSprite;
    public TextLabel? m_LevelLabel;
    public TextLabel? m_ReinforceLevelLabel;
    public TextLabel? m_CreatureNameLabel;
    /// <summary>
    /// Read at the end of each fill. The fills from a list entry or a book entry do not change it,
    /// so for them the value set beforehand decides; None asks for nothing special.
    /// </summary>
    public enCreatureIcon_Type m_CreatureIconType = None;

    // A copy of the list entry that was shown last.
    [RunTime] public int m_iCreatureTID;
    [RunTime] public int m_iGrade;
    [RunTime] public bool m_SellCheck;
    [RunTime] public int m_Reinforce;
    [RunTime] public string m_szName = "";
    [RunTime] public string m_szIcon = "";
    [RunTime] public int m_iLevel;
    [RunTime] public _enCreatureArmyType m_enCreatureArmy;
    [RunTime] public int m_iSellCost;
    [RunTime] public bool m_IsNew;
    [RunTime] public byte m_kLock;

    /// <summary>Raised by a click on an icon of the dispatch lists. Other windows bind their own clicks.</summary>
    public event OnClickEvent? OnClickevt;

    /// <summary>The owned creature that is shown; 0 for none.</summary>
    public ulong CreatureKey { get; set; }

    /// <summary>
    /// The table row of the last fill. It becomes null when an owned creature, list entry or book
    /// entry has no row in the table.
    /// </summary>
    public DATA_CREATURE_NEWVER? CreatureTableData { get; private set; }

    /// <summary>Shows an owned creature, and counts its army among those of the current team.</summary>
    public bool SetIcon(ulong kCreatureUniqueIdx, enCreatureIcon_Type type)
    {
        // A key that the inventory does not know changes nothing on the icon.
        if (UserInfo.Instance.InventoryInfo.GetMyCreature(kCreatureUniqueIdx) is not { } creature) return false;

        CreatureTableData = UtilFunc.GetCreatureDataByTID(creature.Index);
        if (CreatureTableData is not { } row) return false;

        SetIcon(creature, row, type);
        CreatureKey = kCreatureUniqueIdx;
        // Each successful call counts the army again. To redraw an owned creature without counting
        // it, use the overload that takes the ItemCreature.
        UserInfo.Instance.CreatureTeam.AddMyCurrentTeamJobs(row.m_enCreatureArmy);
        return true;
    }

    public bool SetIcon(ItemCreature? myCreature, DATA_CREATURE_NEWVER? CreatureTableData, enCreatureIcon_Type type)
    {
        // The parameter hides the property of the same name; the property is set later, in
        // ShowRow.
        if (myCreature == null || CreatureTableData == null) return false;

        CreatureKey = myCreature.UniqueIndex;
        // Growth is written before ShowRow, so that ApplyIconType at its end has the last word on
        // whether these labels show.
        WriteGrowth(myCreature.Level, myCreature.ForceCount);
        return ShowRow(CreatureTableData, myCreature.Awake, type);
    }

    /// <summary>A level below 1, or a negative reinforcement, leaves its label as it is.</summary>
    public bool SetIcon(int level, int force, int awake, DATA_CREATURE_NEWVER CreatureTableData, enCreatureIcon_Type type)
    {
        // CreatureKey is left as it was, as in the overloads by table id, because the creature
        // shown need not be an owned one.
        if (level >= 1) m_LevelLabel.ShowText(CreatureText.Level(level));
        if (force >= 0) m_ReinforceLevelLabel.ShowText(CreatureText.Force(force));
        return ShowRow(CreatureTableData, awake, type);
    }

    /// <summary>
    /// An unknown id ends the expression at the pattern, so it returns false before anything is
    /// drawn.
    /// </summary>
    public bool SetIcon(DATA_CREATURE_NEWVER._enIndex iCreatureID, enCreatureIcon_Type type) =>
        CDATA_CREATURE_NEWVER.Get(iCreatureID) is { } row && ShowRow(row, 0, type);

    /// <summary>Shows a fresh creature by its table id.</summary>
    public bool SetIcon(int iCreatureID, enCreatureIcon_Type type)
    {
        if (UtilFunc.GetCreatureDataByTID(iCreatureID) is not { } row) return false;

        // A fresh creature has no owned record to read, so it gets reinforcement 0 and level 1
        // here, and an awakening of 0 below.
        m_ReinforceLevelLabel.Write("+ 0");
        m_LevelLabel.Write($"{CreatureText.LevelPrefix} 1");
        return ShowRow(row, 0, type);
    }

    /// <summary>Shows a list's entry. The icon keeps the type that it has.</summary>
    public void SetIcon(CreatureItemInfo ItemInfo, enCreatureIcon_Type type)
    {
        var entry = ItemInfo;
        CreatureTableData = UtilFunc.GetCreatureDataByTID(entry.Tid);
        WriteGrowth(entry.Level, entry.ForceCount);
        // A missing table row does not stop this fill, unlike the others. The name falls back to
        // text number 0, and the icon, army, grade and quality come from the entry itself.
        var name = CreatureTableData?.iCreatureName ?? 0;
        SetDefaultIcon(name, entry.IconName, $"{entry.CreatureArmyType}", entry.Grade, entry.awake, entry.Quality);

        (CreatureKey, m_iCreatureTID, m_szName, m_szIcon) = (entry.CreatureKey, entry.Tid, entry.Name, entry.IconName);
        (m_iGrade, m_iLevel, m_Reinforce, m_enCreatureArmy) = (entry.Grade, entry.Level, entry.ForceCount, entry.CreatureArmyType);
        (m_SellCheck, m_iSellCost, m_IsNew, m_kLock) = (entry.IsSell, entry.SellCost, entry.IsNew, entry.Lock);
    }

    /// <summary>Shows an entry of the collection book, or an empty place in it. The icon keeps the type that it has.</summary>
    public void SetIcon(BookCreatureInfo? bookInfo, enCreatureIcon_Type type)
    {
        // Hidden for both cases. A creature that is found gets its head back in ShowHead, while
        // its level and reinforcement stay hidden unless the icon's type is CreatureInfoPopup.
        m_Creature2DSprite.SetShown(false);
        ShowGrowth(false);
        _BookBgParentObj.SetShown(true);
        if (bookInfo == null)
        {
            ShowAll(false, m_CreatureNameLabel, m_ClassSprite, m_StartSprite, _transcendnceStarSprite);
            // An empty place must not take clicks. The box is switched off instead of removed,
            // because the same icon may later be filled with a creature.
            EnableBoxCollider(false);
            SetActiveAll(false);
            // This has to follow SetActiveAll(false), which hides the same background.
            SetActiveBookBg(true);
            return;
        }

        CreatureTableData = CDATA_CREATURE_NEWVER.Get(bookInfo.m_enCreature);
        // An entry whose creature has no table row stops here, with the head and growth already
        // hidden and the rest as it was.
        if (CreatureTableData is not { } row) return;

        EnableBoxCollider(true);
        // Passes the icon's present type instead of the argument, since ShowRow would otherwise
        // overwrite it.
        ShowRow(row, 0, m_CreatureIconType);
    }

    /// <summary>The common end of every fill. It hides all marks, the grade's frame among them.</summary>
    public void SetDefaultIcon(int CreatureName, string szIcon, string szClass, int iGrade, int awake, int iQuality)
    {
        // Decides two things below: the colour of the level, and whether the awakening reaches the
        // second star sprite or is replaced by 0.
        var isTranscended = CreatureText.IsTranscended(iGrade, awake);
        m_CreatureNameLabel.ShowText(StringTableManager.GetData(CreatureName));
        CreatureText.ShowQuality(_CreatureBgList, iQuality);
        ShowHead(UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, szIcon));
        // The army's enum name arrives as text and is part of the sprite's name, so renaming an
        // enum value would break the lookup.
        m_ClassSprite.ShowSprite("UI_" + szClass);
        if (m_LevelLabel != null) m_LevelLabel.Color = isTranscended ? GameRule.TranscendenceGageColor : GameRule.NormalGageColor;
        CreatureText.ShowStars(m_StartSprite, iGrade, _transcendnceStarSprite, isTranscended ? awake : 0);
        // Grade 5, for example, gives comm_thumbnailFrame05. The frame is hidden again by
        // SetActiveAll below, so a window that wants it calls SetActiveRing(true) after the fill.
        m_RingFrameSprite.UseSprite($"comm_thumbnailFrame0{iGrade}");
        m_DispatchingObjLabel.ShowText(StringTableManager.GetData(GeneralText.Dispatch));
        m_DispatchParentObj.SetShown(true);
        // The order matters: ApplyIconType turns on marks such as the boss or the order number,
        // and clearing afterwards would wipe them.
        SetActiveAll(false);
        ApplyIconType();
    }

    /// <summary>Shows the first background alone, under another sprite name, which it keeps.</summary>
    public void SetEnemyIconBG(string bgName)
    {
        CreatureText.ShowQuality(_CreatureBgList, 1);
        // An icon with an empty list of backgrounds is left without one.
        if (_CreatureBgList is [var first, ..]) first.Get<AtlasSprite>().UseSprite(bgName);
    }

    public void SetIconPvpEmpty()
    {
        // No fill runs here, so the type has no effect yet. It is kept for a later fill from a
        // list or book entry, which takes over the present type.
        m_CreatureIconType = enCreatureIcon_Type.PvpReady;
        SetActiveAll(false);
        SetActiveDefaultInfo(false);
        // Drops the previous creature's head. ShowHead also makes the widget visible again after
        // the line above hid it, now without a sprite.
        ShowHead(null);
        SetEnemyIconBG(GreyEnemyBackground);
    }

    public void ActiveEmptyBg()
    {
        // A template without an empty background keeps its present looks entirely.
        if (_CreatureBgEmpty == null) return;

        // Qualities count from 1, so 0 asks for none of the backgrounds.
        CreatureText.ShowQuality(_CreatureBgList, 0);
        ShowAll(false, m_Creature2DSprite, m_ClassSprite, m_StartSprite, m_ReinforceLevelLabel, m_CreatureNameLabel, m_RingFrameSprite);
        _CreatureBgEmpty.Active = true;
    }

    /// <summary>Lets the icon draw above its surroundings. The depth given counts only when no panel lies above it.</summary>
    public void AddPanel(int iParentPanelDepth)
    {
        var around = UtilFunc.GetParentPanel(Owner);
        // With a surrounding panel of depth 20 the icon's own panel gets 30, whatever was passed.
        // Without one, an argument of 5 gives 15.
        UtilFunc.SetPanelDepth(Owner.GetOrAdd<WidgetPanel>(), (around != null ? around.Depth : iParentPanelDepth) + OwnPanelLift);
    }

    public void EnableBoxCollider(bool IsActive)
    {
        if (Owner.TryGet<HitBox>(out var box)) box.Enabled = IsActive;
    }

    /// <summary>
    /// Unlike EnableBoxCollider(false) this is final: later calls to switch the box find nothing,
    /// so a book fill can no longer make the icon clickable.
    /// </summary>
    public void RemoveBoxCollider()
    {
        if (Owner.TryGet<HitBox>(out var box)) box.Destroy();
    }

    public void RemoveDragScrollView()
    {
        if (Owner.TryGet<ScrollHandle>(out var drag)) drag.Destroy();
    }

    /// <summary>
    /// Passing null selects the icon from code without the click sound; listeners are told either
    /// way.
    /// </summary>
    public void OnDispatchSelectIcon(SceneObject? go)
    {
        if (go != null) SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        OnClickevt?.Invoke(this);
    }

    /// <summary>
    /// Stores the type before the fill because ApplyIconType reads it from the field. It returns
    /// true in all cases, so that callers can hand the result straight on.
    /// </summary>
    private bool ShowRow(DATA_CREATURE_NEWVER row, int awake, enCreatureIcon_Type type)
    {
        (CreatureTableData, m_CreatureIconType) = (row, type);
        SetDefaultIcon(row.iCreatureName, row.m_szIcon, $"{row.m_enCreatureArmy}", row.m_iGrade, awake, row.m_iQuality);
        return true;
    }

    /// <summary>
    /// Runs after the marks were cleared, so each case names only what it adds or hides. A type
    /// without a case keeps all marks off and its growth labels as the fill left them.
    /// </summary>
    private void ApplyIconType()
    {
        switch (m_CreatureIconType)
        {
            case TeamEditDisplay:
                SetActiveCardBg(true);
                SetActiveOrderNumber(true);
                break;
            case DailyDungeon or EnemyNormal:
                SetEnemyIconBG(RedEnemyBackground);
                m_CreatureNameLabel.SetShown(false);
                ShowGrowth(false);
                break;
            // Bosses differ from the case above in keeping their name and getting the boss mark.
            case DailyDungeonBoss or EnemyNormalBoss or EnemyBossPopup:
                SetEnemyIconBG(RedEnemyBackground);
                ShowGrowth(false);
                SetActiveBoss(true);
                break;
            case EnemyNormalPopup:
                ArrangeForPopup();
                ShowGrowth(false);
                break;
            case CreatureInfoPopup:
                ShowGrowth(true);
                break;
            // The level and reinforcement are not hidden for these enemies, unlike the ordinary
            // ones.
            case EnemyAbyss:
                SetEnemyIconBG(RedEnemyBackground);
                m_CreatureNameLabel.SetShown(false);
                break;
            case EnemyAbyssPopup:
                SetEnemyIconBG(RedEnemyBackground);
                ArrangeForPopup();
                break;
            case Dispatch:
                // Assigned and not added, so filling the same icon repeatedly still raises
                // OnClickevt once for each click.
                PointerEvents.Of(Owner).Click = OnDispatchSelectIcon;
                break;
            case DispatchDisplayFriend or BookStory or BattleToolTipEnemy:
                ShowGrowth(false);
                break;
            case enCreatureIcon_Type.PvpReady:
                SetEnemyIconBG(GreyEnemyBackground);
                // Both star sprites move to the same place, because CreatureText.ShowStars is
                // given the two together.
                Move(m_StartSprite, ArenaStarsPosition);
                Move(_transcendnceStarSprite, ArenaStarsPosition);
                m_CreatureNameLabel.SetShown(false);
                ShowGrowth(false);
                break;
            case RealTimePVP or RealtimePvPSelectMemberUI:
                SetActiveOrderNumberRealTimePvP(true);
                break;
        }
    }

    private void ArrangeForPopup()
    {
        Move(m_ClassSprite, PopupArmyPosition);
        Move(m_StartSprite, PopupStarsPosition);
    }

    /// <summary>Lets go of the creature's head, as the icon stood when it was made; a fill shows one again.</summary>
    public void LetHeadGo()
    {
        // Only the sprite is released; whether the widget shows is not changed.
        if (m_Creature2DSprite != null) m_Creature2DSprite.Sprite = null;
    }

    private void ShowHead(Sprite? head)
    {
        // Null is allowed and clears the picture, but the widget is shown all the same.
        if (m_Creature2DSprite != null) m_Creature2DSprite.Sprite = head;
        m_Creature2DSprite.SetShown(true);
    }

    private void WriteGrowth(int level, int force)
    {
        m_ReinforceLevelLabel.Write(CreatureText.Force(force));
        m_LevelLabel.Write(CreatureText.Level(level));
    }

    private void ShowGrowth(bool isShown) => ShowAll(isShown, m_ReinforceLevelLabel, m_LevelLabel);

    private static void ShowAll(bool isShown, params ReadOnlySpan<Widget?> widgets)
    {
        // Entries may be null where the template lacks a widget; SetShown accepts that, so callers
        // need not check.
        foreach (var widget in widgets) widget.SetShown(isShown);
    }

    private static void Move(Widget? widget, Vector3 position)
    {
        if (widget != null) widget.Owner.LocalPosition = position;
    }
}
