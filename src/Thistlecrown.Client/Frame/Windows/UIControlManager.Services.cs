using ShopCategory = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;

namespace Thistlecrown.Client;

// What the manager does for every window: team updates, the upper bar, and the 3D stage.
public sealed partial class UIControlManager
{
    private static readonly Vector3 BlackBgAtRest = new(0, 1.83f, 0);
    private static readonly Vector3 BlackBgBehindResult = new(0, 1.83f, -2);

    /// <summary>The parent of another player's team, with the same stand points as the player's own.</summary>
    public SceneObject m_OtherAttackTeam3DObj;

    /// <summary>The dark backdrop of the 3D result screens.</summary>
    public SceneObject m_BlackBgObj;

    public List<SceneObject> m_3DOtherCreatureList = [];
    public SceneObject _GUI3DObj;

    /// <summary>What shows behind the models of a screen without scenery of its own, as the 3D results are. It hangs from the 3D camera.
    /// </summary>
    public SpriteView? _ResultBackdrop;

    public SceneObject MainMenuBaseObj => m_MainMenuBaseObj;

    public List<SceneObject> OtherCreatureList => m_3DOtherCreatureList;

    public SceneObject GUI3DObj => _GUI3DObj;

    /// <summary>Sends the edited line-up of one team.</summary>
    public void CreatureTeamUpdateReq(int iTeamIndex)
    {
        var team = new CCreatureTeam { kCreatureTeamIndex = UtilFunc.ChangeTeamIdx2Enum(iTeamIndex) };
        foreach (var slot in UserInfo.Instance.CreatureTeam.TempMembers((int)team.kCreatureTeamIndex).Where(slot => !slot.IsEmpty))
        {
            var (order, position) = ((byte)slot.OrderIndex, (byte)slot.PositionIndex);
            team.vMembers.Add(new() { kCreatureKey = slot.CreatureUniqueID, kOrder = order, kPosition = position });
        }

        var request = new _stCreatureTeamUpdateReq { kCreatureTeam = team };
        Net.SendPacket(Net.CreatureProxy.CreatureTeamUpdate, request, typeof(_stCreatureTeamUpdateAck));
    }

    public void CreatureTeamUpdateAck(_stCreatureTeamUpdateAck stAck)
    {
        var (teamIndex, members) = ((int)stAck.kCreatureTeam.kCreatureTeamIndex, stAck.kCreatureTeam.vMembers);
        if (teamIndex is < 0 or >= GameRule.MaxTeam) return;

        var teams = UserInfo.Instance.CreatureTeam;
        FileManager.instance.SaveEditTeamIndex(teamIndex);
        for (var index = 0; index < GameRule.MaxMember; index++)
        {
            teams.TeamEntry[teamIndex, index] = members.ElementAtOrDefault(index) is { } member
                ? new() { CreatureUniqueID = member.kCreatureKey, OrderIndex = member.kOrder, PositionIndex = member.kPosition }
                : new() { PositionIndex = CreatureSlotInfo.None };
        }

        GameSceneManager.Instance.CreatureTeamUpdate(teamIndex, members);
        teams.CopyData(teamIndex);
        RecvCreatureTeam(teamIndex);
    }

    /// <summary>Replaces a reinforced item in the inventory, and on its wearer.</summary>
    public void updateItemEnchantItem(CItem? baseitem)
    {
        if (baseitem == null) return;

        var inventory = UserInfo.Instance.InventoryInfo;
        var (key, upgraded) = (baseitem.m_ItemKey, new ItemSlot(baseitem));

        var editor = GetWindow<EditWindow>(enUIType.EDIT_TEAM);
        if (editor != null) editor.ClearReinForcePannel();
        if (inventory.GetItem(key) is { IsEquip: true } worn && Equipment.SlotOf(worn.ItemSubType) is { } slot)
        {
            var wearer = worn.EquipCreatureIndex;
            inventory.UnEquipItem(key, wearer);
            inventory.UpdateCreatureStatus_UnEquipItem(wearer, slot, key);
            Replace();
            inventory.EquipItem(key, wearer);
            inventory.UpdateCreatureStatus_EquipItem(wearer, slot, key);

            if (editor != null)
            {
                editor.SetClickItem(key);
                editor.UpdateEQuipItem_EquipFlagSet_onlyInvEquipFlg(key, false);
                editor.UpdateEQuipItem_EquipFlagSet_onlyInvEquipFlg(key, true);
            }
        }
        else
        {
            Replace();
        }

        if (editor == null || editor.ItemMenu == null) return;

        editor.ItemMenu.CreateInvItemList();
        editor.SetReinforceBaseItermAfterUpgrade(upgraded);

        void Replace()
        {
            inventory.DeleteItem(key);
            inventory.AddItem(key, upgraded);
        }
    }

    /// <summary>Lets the upper bar show the currencies of a shop category.</summary>
    public void SetChangeWealth(ShopCategory ChangeWealthType)
    {
        if (UpperParts != null) UpperParts.SetChangeWealth(ChangeWealthType);
    }

    public void SetGuildRaidWealth(ShopCategory ChangeWealthType)
    {
        if (UpperParts != null) UpperParts.SetGuildRaidWealth(ChangeWealthType);
    }

    public void UpperMenuActive(bool aIsActive)
    {
        if (UpperParts != null) UpperParts.SetActive(aIsActive);
    }

    public bool IsActiveUpperMenu() => UpperParts != null && UpperParts.Owner.Active;

    public void SetMailServerDate(DateTime date)
    {
        var box = MailBox;
        if (box != null) box.SetMailServerDate(date);
    }

    public void SetMailList(List<CMailData> mails)
    {
        var box = MailBox;
        if (box != null) box.SetMailList(mails);
    }

    public void SetMailPage(uint page, int totalCount)
    {
        var box = MailBox;
        if (box != null) box.SetMailPage(page, totalCount);
    }

    /// <summary>0 without a mail box.</summary>
    public byte GetMailPageNow()
    {
        var box = MailBox;
        return box != null ? box.GetMailPageNow() : (byte)0;
    }

    private UIMailBox? MailBox => UpperParts != null ? UpperParts.MailBox : null;

    /// <summary>A 3D result screen passes false when it opens and true when it closes.</summary>
    public void Set3DProduction(bool isActive)
    {
        UpperMenuActive(isActive);
        m_BlackBgObj.LocalPosition = isActive ? BlackBgAtRest : BlackBgBehindResult;
    }

    /// <summary>
    /// Sends the backdrop of the 3D results to the device as what the player's next step all but surely draws, from a screen that
    /// leads to one and stands still. The screens before hide the backdrop, so the device has let it go, and the result's first frame
    /// would send it again. Where what the next steps await fills their room, it goes among the rest.
    /// </summary>
    public void SendResultBackdropAhead()
    {
        if (ResultBackdropPicture is { } picture && !Display.Prepare(picture, isAwaited: true)) Display.Prepare(picture);
    }

    /// <summary>The picture of the 3D results' backdrop.</summary>
    public Texture? ResultBackdropPicture => _ResultBackdrop != null ? _ResultBackdrop.Sprite?.Texture : null;

    /// <summary>Stands another player's team in the lobby's scenery, in place of the player's own.</summary>
    public void SetOtherUser3DObject(bool bIsActive)
    {
        m_MainMenuBaseObj.Active = true;
        _MainMenuBG.SetShown(bIsActive);
        m_OtherAttackTeam3DObj.Active = bIsActive;
        m_MainMenuMyAttackTeam3DObj.Active = !bIsActive;
    }

    public void Set3DCameraDepth(int aDepth) => m_3DCamera.Depth = aDepth;

    public void Set3DCameraPos(Vector3 pos) => CameraObject.LocalPosition = pos;

    public Vector3 Get3DCameraPos() => CameraObject.LocalPosition;

    /// <summary>Lets models answer touches again after so many seconds.</summary>
    public void ResetAnimation(float fTime) => After(fTime, ResetAnimationFlag);

    public void ResetAnimationFlag() => UserInfo.Instance.IsResetAnimation = false;
}
