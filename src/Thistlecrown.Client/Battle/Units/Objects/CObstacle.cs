/*
 * Loads an obstacle's model, select mark and standing pose; if the model fails to load,
 * GridObject.Init stops before it marks the cell as a static object.
 */
namespace Thistlecrown.Client;

/// <summary>An object that blocks its cell.</summary>
public sealed class CObstacle : GridObject
{
    protected override enGridProperty LandState => enGridProperty.STATIC_OBJECT;

    protected override bool Load(int x, int y)
    {
        if (!LoadObstacle(EvnvironmentTable.szResources, _uniqueString, x, y)) return false;

        CreateSelectMark();
        TintSelectMark(_enColorType.OUR_SELECT_COLOR);
        ConnectModel();
        SetChangeAnimation(enCreatureAnimationType.STAND, false);
        return true;
    }
}
