/*
 * Shows a planned walk with a fixed pool of marks, made once in the constructor and afterwards
 * only moved and switched on or off. SetVisiblePathMark hides the former trail, follows the
 * pParent links from the mover's cell and places up to three marks a step through Show.
 * HidePathMark switches off the pool and the target mark together.
 */
namespace Thistlecrown.Client;

/// <summary>The trail of marks along a planned walk, and the mark at its end.</summary>
public sealed class PathMark : GridLayer
{
    public const string Template = "PATHMARK";
    public const string TargetTemplate = "TargetMark";

    private const int MarksPerStep = 3;
    private const float MarkOffset = 0.5f;
    private static readonly Vector3 MarkScale = new(3, 3, 0);

    private readonly List<SceneObject?> m_ListPathTile = [];
    private readonly SceneObject? _targetMark;

    public PathMark(SceneObject parent, int sizeX, int sizeY) : base(enGridName.PATHMARK, parent, sizeX, sizeY)
    {
        for (var i = 0; i < GameRule.PathMarkCount; i++)
        {
            var mark = Create(Template, BattlePathType.Mark);
            if (mark != null) mark.LocalScale = MarkScale;
            // A mark that could not be made is still added, as null, so that list positions keep
            // matching the arithmetic in SetVisiblePathMark. Show skips it.
            m_ListPathTile.Add(mark);
        }
        _targetMark = Create(TargetTemplate, BattlePathType.Mark);
    }

    /// <summary>Marks a path, given by the node of the mover's cell. A long one is marked as far as the marks last.</summary>
    public void SetVisiblePathMark(CNODE? path, int x, int y)
    {
        if (path is null) return;

        HidePathMark();
        _bVisible = true;
        // The counter i is the list index of the mark on the step's end cell: the first step uses
        // 0 and 1, the second 2, 3 and 4, the third 5, 6 and 7. The first step leaves out its mark
        // just past the start, whose index would be -1.
        for (var (from, i) = (path, 1); from.pParent is { } to; (from, i) = (to, i + MarksPerStep))
        {
            var (start, end) = (CentreOf(from.x, from.y), CentreOf(to.x, to.y));
            var offset = Vector3.Normalize(end - start) * MarkOffset;
            var rotation = Rotations.FromEuler(-90, CMath.GetAngle(new Vector2(from.x, from.y), new Vector2(to.x, to.y), 180), 0);
            if (i != 1) Show(m_ListPathTile[i - 2], start + offset, rotation);

            // The last cell is left to the destination mark.
            if (i + 2 >= GameRule.PathMarkCount || to.pParent is null) break;

            Show(m_ListPathTile[i - 1], end - offset, rotation);
            Show(m_ListPathTile[i], end, rotation);
        }
        if (_targetMark != null) Show(_targetMark, CentreOf(x, y), _targetMark.Rotation);
    }

    public void HidePathMark()
    {
        _bVisible = false;
        foreach (var mark in m_ListPathTile.Append(_targetMark))
            if (mark != null) mark.Active = false;
    }

    public override void AllClear()
    {
        // SetVisiblePathMark indexes this list for a path of two or more steps, so no such trail
        // can be laid after this.
        m_ListPathTile.Clear();
        base.AllClear();
    }

    private static Vector3 CentreOf(int x, int y) => BaseTile.CentreOf(x, y, GameRule.PathMarkYpos);

    private static void Show(SceneObject? mark, Vector3 position, Quaternion rotation)
    {
        if (mark == null) return;

        mark.Position = position;
        mark.Rotation = rotation;
        mark.Active = true;
    }
}
