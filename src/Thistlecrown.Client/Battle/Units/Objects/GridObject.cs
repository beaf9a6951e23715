namespace Thistlecrown.Client;

/// <summary>Something that a stage puts on a cell, and that never moves or takes a turn.</summary>
public abstract class GridObject : CCreatureBase
{
    public DATA_ENVIRONMENT_BARRIERS EvnvironmentTable { get; private set; } = null!;

    /// <summary>The state that the object gives its cell.</summary>
    protected abstract enGridProperty LandState { get; }

    public sealed override void Init(enCreatureType enType, enCreatureSubType enSubType, MonsterType monsterType, int iGridPosX,
        int iGridPosY, int degree, int iObstacleID, int iIndex, DATA_ENVIRONMENT_BARRIERS pTable)
    {
        SetUniqueString($"CCreatureBase:{iObstacleID}");
        (CreatureTypeOfUser, CreatureSubType, SpawnIndex) = (enType, enSubType, iIndex);
        (m_iCreatureTaebleID, EvnvironmentTable) = (iObstacleID, pTable);
        if (!Load(iGridPosX, iGridPosY)) return;

        SetUpFacing(degree);
        baseGameObject.Layer = (int)enRenderLayer.ETCOBJECT;
        baseGameObject.LocalScale = Vector3.One;
        baseGameObject.LocalEuler = new(0, degree, 0);
        pInGameBase.GridManager.SetLandGridMap(iGridPosX, iGridPosY, LandState);
        SetGrid(iGridPosX, iGridPosY);
        IsSetUp = true;
    }

    /// <summary>Only puts the object on the cell: it enters no skill tile and doesn't call back.</summary>
    public sealed override void SetGrid(int iGridX, int iGridY, DelegateOnceEventDone? OnEvent = null) => PlaceOn(iGridX, iGridY);

    /// <summary>Makes the scene object and whatever else this kind needs. False when its data is missing.</summary>
    protected abstract bool Load(int x, int y);
}
