using static Thistlecrown.Client.enEditContentType;

namespace Thistlecrown.Client;

/// <summary>The window in which teams are formed and creatures are managed. It holds the pages and knows what is being worked on.</summary>
public sealed partial class EditWindow : UIWindow
{
    public static readonly WindowDeclaration Window = new WindowDeclaration<EditWindow>(
        enUIType.EDIT_TEAM, BUNDLELIST.PREFABS_UI_EDIT, "EditWindow")
    {
        SetUp = (w, _) => w.Init(),
        Open = (w, at) => w.OpenUI(at.Type, at.Camera),
        CameraDepth = WindowDeclaration.ModelDepth,
        MenuModels = false,
        Parts =
        [
            (BUNDLELIST.PREFABS_UI_EDIT, nameof(CreatureMenuElement)), (BUNDLELIST.PREFABS_UI_EDIT, nameof(CreatureTeamMenuElement)),
            (BUNDLELIST.PREFABS_UI_COMMON, nameof(CreatureIcon)), (BUNDLELIST.PREFABS_UI_COMMON, nameof(InfiniteItemBehavior)),
            CreatureDetailElement.Panel.Part, CreatureInfoElement.Panel.Part,
        ],

        // While the team's page waits for the player, the two pages of a creature are read with their pictures, and then made, hidden,
        // one a frame, with their labels' letters drawn: the first tap on a creature then only fills and shows them. A list that still
        // moves, after a turn of the wheel or a flick, has a player who is looking at it.
        LeadsTo =
        [
            Ahead.BusyWhile<EditWindow>(edit => edit.IsListMoving),
            Ahead.To(CreatureDetailElement.Panel, CreatureInfoElement.Panel).While<EditWindow>(edit => edit.ShowsTeamPage),
            Ahead.Made<EditWindow>(edit => edit.CreaturePageAhead(), CreatureDetailElement.Panel, CreatureInfoElement.Panel)
                .While<EditWindow>(edit => edit.ShowsTeamPage),
        ],
    };

    public TextLabel m_TitleLbl;
    public SceneObject m_MainBackBtnObj;

    private List<CreatureItemInfo> m_UseCreatureList = [];
    private enSkillDetailType m_enSelectSkillType = enSkillDetailType.None;
    private SimpleItemTip? _simpleItemTip;
    private SimpleEtcTip? _simpleEtcTip;

    public enEditContentType EditContentType { get; private set; }

    /// <summary>The creature that is being worked on; 0 for none.</summary>
    public ulong CurrentCreatureKey { get; private set; }

    /// <summary>The creature picked as material or target on a growth page; 0 for none.</summary>
    public ulong SelectCreatureKey { get; private set; }

    public ulong CurrentItemKey { get; set; }

    public ulong SelectItemKey { get; set; }

    /// <summary>The table id that a material of transcendence must have.</summary>
    public int creatureTID { get; private set; }

    public ItemCreature? CurrentCreature => Inventory.GetMyCreature(CurrentCreatureKey);

    private static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    private static CNetManager Net => CNetManager.Instance;

    public void OpenUI(enUIType type, SceneObject Param3DCameraObj)
    {
        (WindowType, EditContentType) = (type, Team);
        Set3DCamera(Param3DCameraObj);
        UserInfo.Instance.CreatureTeam.ApplyTemp();
        CurrentCreatureKey = SelectCreatureKey = CurrentItemKey = SelectItemKey = 0;
        SetContentType(Team);
        OpenUI();
    }

    public void CretureClickEvent(ulong CreatureKey, bool IsSelect)
    {
        if (EditContentType == Reinforce)
        {
            SelectCreatureKey = CreatureKey;
            ReinForceElement.SetReinforceDestCreature(CreatureKey);
            return;
        }

        if (!CreatureList.IsCreatureSell && EditContentType is not (Synthesis or Decomposition or Transcend))
        {
            CurrentCreatureKey = CreatureKey;
            SetContentType(CreatureDetail);
            return;
        }

        SelectCreatureKey = IsSelect ? CreatureKey : 0;
        if (EditContentType == Synthesis) SetSynthesisMaterialCreature();
        if (EditContentType == Decomposition)
            m_DecompositionElement.CreatureDecompositionButtonClick(Inventory.GetMyCreature(SelectCreatureKey));
        if (EditContentType == Transcend) _transcendenceElement.SetMaterialCreature(SelectCreatureKey);
    }

    /// <summary>Shows the creature that was tapped on the team page.</summary>
    public void CreatureGoDetailEvent(ulong uReceiver)
    {
        if (uReceiver == 0) return;

        if (m_UseCreatureList.Exists(entry => entry.CreatureKey == uReceiver)) CurrentCreatureKey = uReceiver;
        SetContentType(CreatureDetail);
    }

    public void SetOwnerCreatureListData(List<CreatureItemInfo> entries)
    {
        m_UseCreatureList = entries;
        if (TeamMenu != null) TeamMenu.SetCreatureListData(entries);
    }

    public void RefreshCreatureScrollViewData()
    {
        if (CreatureMenuElement != null) CreatureMenuElement.RefreshCreatureScrollViewData();
    }

    public void CreateCreatureScrollViewData()
    {
        if (CreatureMenuElement != null) CreatureMenuElement.CreateCreatureScrollViewData();
    }

    public void SetSynthesisMaterialCreature()
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        m_SynthesisElement.SetSynthesisMaterialCreature(SelectCreatureKey);
    }

    public void CreatureSkillDetailButtonClick(SceneObject go) => CreatureSkillDetailButtonClick(m_CreatureDetailElement.GetSkillType(go));

    public void CreatureSkillDetailButtonClick(enSkillDetailType type)
    {
        if (type != m_enSelectSkillType) CreatureSkillDetail(type);
    }

    public void CreatureSkillDetail(enSkillDetailType type)
    {
        if (m_CreatureDetailElement != null && CurrentCreature is { } creature)
            m_CreatureDetailElement.ShowSkillDetail(type, creature.Index, creature.Awake);
    }

    public void SetCreatureEvolutionInfo(int resultTID) => CreatureSkillDetailButtonClick(enSkillDetailType.Creature);

    public void SetCreatureHiddenAwakeningInfo(int resultTID) => CreatureSkillDetailButtonClick(enSkillDetailType.Creature);

    /// <summary>The arena has one team, so there is none to switch to.</summary>
    public void SetPVPTeamMenu()
    {
        if (TeamMenu != null) TeamMenu.HideTeamChangeButton();
    }

    /// <summary>Shows the tip of an equipment slot while it is held.</summary>
    public void OnPresseButtonEvent(SceneObject go, int type, bool IsState)
    {
        if (!IsState)
        {
            UtilFunc.DestroyUIObject(_simpleItemTip);
            UtilFunc.DestroyUIObject(_simpleEtcTip);
        }
        else if ((EquipSlotNum)type is >= EquipSlotNum.WeaponSlot and <= EquipSlotNum.Etc_1)
        {
            ShowItemDetailInfo(go, type);
        }
    }

    public void ShowItemDetailInfo(SceneObject parent, int equipslot)
    {
        if (CurrentCreature is not { } creature) return;

        if (Inventory.GetItem(creature.EquipItemID[equipslot]) is { } item)
        {
            _simpleItemTip = SimpleItemTip.Panel.Make(Owner);
            if (_simpleItemTip != null) _simpleItemTip.OpenUI(item.ItemInfo, item, parent);
            return;
        }

        _simpleEtcTip = SimpleEtcTip.Panel.Make(Owner);
        if (_simpleEtcTip != null) _simpleEtcTip.OpenUI(GeneralText.EmptySlotTitle, GeneralText.EmptySlotHint, parent);
    }

    public override void PurchaseShopRefresh()
    {
        CreateCreatureScrollViewData();
        if (ItemMenu != null) ItemMenu.CreateInvItemList();
    }

    protected override void OnCreated() => PointerEvents.Of(m_MainBackBtnObj).Click = OnClickBack;

    protected override void OnActivated()
    {
        if (UIControlManager.instance != null)
            UIControlManager.instance.SetChangeWealth(DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Creature);
    }

    protected override void OnDestroyed()
    {
        if (m_Decomposition3DResultElement != null) m_Decomposition3DResultElement.Owner.DestroyNow();
    }
}
