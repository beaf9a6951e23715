namespace Thistlecrown.Client;

// The lobby's creature models. Loading one is slow, so they are kept by team and carried across scene loads.
public sealed partial class GameSceneManager
{
    private static readonly Vector3 LobbyFacing = new(0, 90, 0);

    private readonly Dictionary<int, List<MainMenuCreatureContainer>> _Creatures = [];

    private static int ActiveTeamIndex => UserInfo.Instance.CreatureTeam.MyTeamIndex;

    private IEnumerable<MainMenuCreatureContainer> AllModels => _Creatures.Keys.SelectMany(ModelsOf);

    /// <summary>Sees that a slot's creature has a model under a parent. A new one is hidden until <see cref="ActiveTeam"/>.</summary>
    public void CreateCreautreModels(int TeamIndex, CreatureSlotInfo SlotInfo, SceneObject? parent)
    {
        if (SlotInfo.IsEmpty || UserInfo.Instance.InventoryInfo.GetMyCreature(SlotInfo.CreatureUniqueID) is not { } creature) return;
        if (UtilFunc.GetCreatureDataByTID(creature.Index) is not { } row) return;
        if (ContainsCreature(TeamIndex, SlotInfo, row, parent, creature.Awake)) return;

        var model = new MainMenuCreatureContainer
        {
            m_uCreatureUniqueID = SlotInfo.CreatureUniqueID,
            TeamPosition = SlotInfo.PositionIndex,
            OrderIndex = SlotInfo.OrderIndex,
        };
        if (!model.LoadCreatureModel(row, parent)) return;

        Present(model);
        model.baseGameObject.SetShown(false);
        model.SetCharPanelShadowTexture(MainMenuCreatureContainer.ShadowTexture);
        model.SetCharPanelShader(Shaders.Alpha);
        model.CreateTranscendenceEffect(enRenderLayer.EFFECT, row.m_enGrade, creature.Awake, 1);
        AddCreature(TeamIndex, model);
    }

    /// <summary>Takes over the cached model that fits a slot. When none does, the one standing in the slot's place is destroyed.</summary>
    public bool ContainsCreature(int teamIndex, CreatureSlotInfo SlotInfo, DATA_CREATURE_NEWVER TableData, SceneObject? parent, byte awake)
    {
        var models = ModelsOf(teamIndex);

        // By form and not by grade, which a hidden awakening leaves as it was.
        var fitting = models.Find(model =>
            model.m_uCreatureUniqueID == SlotInfo.CreatureUniqueID && model.CreatureTableData?.m_enIndex == TableData.m_enIndex);
        if (fitting == null)
        {
            Discard(models, model => model.TeamPosition == SlotInfo.PositionIndex || model.OrderIndex == SlotInfo.OrderIndex);
            return false;
        }

        (fitting.TeamPosition, fitting.OrderIndex) = (SlotInfo.PositionIndex, SlotInfo.OrderIndex);
        fitting.baseGameObject.AttachTo(parent, keepWorld: false);
        fitting.CreateTranscendenceEffect(enRenderLayer.EFFECT, TableData.m_enGrade, awake, 1);
        return true;
    }

    /// <summary>The newest model of a team's creature, if it has one.</summary>
    public MainMenuCreatureContainer? FindCreature(int teamIndex, ulong CreatureKey) =>
        ModelsOf(teamIndex).FindLast(model => model.m_uCreatureUniqueID == CreatureKey);

    public void AddCreature(int teamIndex, MainMenuCreatureContainer creature)
    {
        _Creatures.TryAdd(teamIndex, []);
        _Creatures[teamIndex].Add(creature);
    }

    public void RemoveCreature(int teamIndex, ulong CreatureKey) =>
        Discard(ModelsOf(teamIndex), model => model.m_uCreatureUniqueID == CreatureKey);

    /// <summary>Follows a team's new line-up. Newcomers get their models when the lobby is next built.</summary>
    public void CreatureTeamUpdate(int teamIndex, _vCreatureTeamMembers vMembers)
    {
        var models = ModelsOf(teamIndex);
        var leaving = models.ConvertAll(model => model.m_uCreatureUniqueID);
        foreach (var member in vMembers)
        {
            if (models.Find(model => model.m_uCreatureUniqueID == member.kCreatureKey) is not { } staying) continue;

            (staying.TeamPosition, staying.OrderIndex) = (member.kPosition, member.kOrder);
            leaving.Remove(member.kCreatureKey);
        }

        foreach (var key in leaving) RemoveCreature(teamIndex, key);
    }

    /// <summary>Shows the team in use and hides the others, or hides all.</summary>
    public void ActiveTeam(bool IsActive)
    {
        foreach (var team in _Creatures.Keys)
        {
            foreach (var model in ModelsOf(team))
            {
                if (IsActive && team == ActiveTeamIndex) Present(model);
                else model.SetActive(false);
            }
        }
    }

    /// <summary>Lets the model on a stand point, counted from 0, answer a touch.</summary>
    public void OnCreatureClick(int click)
    {
        var models = ModelsOf(ActiveTeamIndex);
        if (click < models.Count) models.Find(model => model.OrderIndex == click + 1)?.SetUIModelAnimationWithTime();
    }

    /// <summary>Loads the team in use while a battle loads, so that the way back to the lobby is short.</summary>
    public void CheckModel()
    {
        if (UserInfo.Instance.CreatureTeam is not { } teams) return;

        foreach (var slot in teams.Members(teams.MyTeamIndex)) CreateCreautreModels(teams.MyTeamIndex, slot, _CreatureBaseObj);
    }

    /// <summary>Parks every model where it outlives the scene.</summary>
    public void CreatureConservation(bool IsActive)
    {
        foreach (var model in AllModels)
        {
            model.baseGameObject.AttachTo(_CreatureBaseObj, keepWorld: false);
            model.baseGameObject.Active = IsActive;
        }
    }

    public void ClearCreatureModel()
    {
        foreach (var model in AllModels) model.Destroy();
        _Creatures.Clear();
    }

    private List<MainMenuCreatureContainer> ModelsOf(int team)
    {
        if (!_Creatures.TryGetValue(team, out var models)) return [];

        // A model that nobody parked has gone with its scene.
        models.RemoveAll(model => model.baseGameObject == null);
        return models;
    }

    private static void Present(MainMenuCreatureContainer model)
    {
        model.SetActive(true);
        (model.baseGameObject.LocalPosition, model.baseGameObject.LocalEuler) = (Vector3.Zero, LobbyFacing);
        model.SetActiveCharPanel(true);
        model.SetEnableCharPanel(true);
    }

    private static void Discard(List<MainMenuCreatureContainer> models, Predicate<MainMenuCreatureContainer> matches)
    {
        if (models.Find(matches) is not { } model) return;

        models.Remove(model);
        model.Destroy();
    }
}
