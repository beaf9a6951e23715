namespace Thistlecrown.Client;

/// <summary>Finds walks over the cells that are open to the current move. It searches from the destination back to the mover.</summary>
/// <remarks>
/// The estimate is a squared distance and the open list is only roughly sorted, so a path is not always the shortest. Move ranges, and
/// with them the balance of the stages, rest on exactly these choices.
/// </remarks>
public sealed class AStar(GridManager m_pGridMgr, int m_iCOLS, int m_iROWS)
{
    private const int SideCost = 1;
    private const int DiagonalCost = 2;
    private const float RangeMargin = 0.1f;

    private static readonly Position2[] Sides = [new(-1, 0), new(0, -1), new(0, 1), new(1, 0)];
    private static readonly Position2[] Diagonals = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    private readonly List<CNODE> m_pOPEN = [];
    private readonly List<CNODE> m_pCLOSED = [];
    private readonly Stack<CNODE> m_pStack = [];

    // The node of each cell in the current search, if it has one, whether open or closed: a cell is in one list or the other at most.
    private readonly CNODE?[] nodeOfCell = new CNODE?[m_iCOLS * m_iROWS];
    private readonly bool[] isClosed = new bool[m_iCOLS * m_iROWS];

    // The nodes of searches whose path nobody keeps. A turn start asks whether each cell around the unit can be reached.
    private readonly List<CNODE> spareNodes = [];
    private int sparesUsed;
    private bool usesSpares;

    private bool m_bFindGridPath;
    private Position2 mover;

    /// <summary>The path that a unit walks, diagonal steps included: the node of its own cell, or null when there is no way.</summary>
    public CNODE? FindPath(int sx, int sy, int dx, int dy) => Search(new(sx, sy), new(dx, dy), range: null, keepsPath: true);

    /// <summary>Whether the destination lies within so many side steps.</summary>
    public bool IsWithinReach(int sx, int sy, int dx, int dy, int range) =>
        Search(new(sx, sy), new(dx, dy), range, keepsPath: false) != null;

    public bool IsFreeTile(int x, int y) => !BattleRule.IsNotSuitableRange(x, y, m_iCOLS, m_iROWS)
        && m_pGridMgr.GetMapFindValue(x, y, enMapGridSearchType.MOVEPATH) == enGridProperty.NONE;

    private CNODE? Search(Position2 from, Position2 destination, int? range, bool keepsPath)
    {
        m_bFindGridPath = range is not null;
        (mover, usesSpares, sparesUsed) = (from, !keepsPath, 0);
        Forget(m_pCLOSED);
        Forget(m_pOPEN);
        Open(0, NewNode(destination.x, destination.y, parent: null, cost: 0));

        while (m_pOPEN is [var best, ..])
        {
            m_pOPEN.RemoveAt(0);
            m_pCLOSED.Add(best);
            isClosed[best.NodeNum] = true;
            if (best.g >= range + RangeMargin) return null;
            if (best.NodeNum == NumberOf(mover.x, mover.y)) return best;

            OfferNeighbours(best);
        }
        return null;
    }

    private void Forget(List<CNODE> nodes)
    {
        foreach (var node in nodes) (nodeOfCell[node.NodeNum], isClosed[node.NodeNum]) = (null, false);
        nodes.Clear();
    }

    private void Open(int place, CNODE node)
    {
        m_pOPEN.Insert(place, node);
        nodeOfCell[node.NodeNum] = node;
    }

    private void OfferNeighbours(CNODE node)
    {
        foreach (var (dx, dy) in Sides) Offer(node, node.x + dx, node.y + dy, SideCost);
        if (m_bFindGridPath) return;

        // A diagonal step may round a corner, but not squeeze between two blocked cells.
        foreach (var (dx, dy) in Diagonals)
            if (IsFreeTile(node.x + dx, node.y) || IsFreeTile(node.x, node.y + dy)) Offer(node, node.x + dx, node.y + dy, DiagonalCost);
    }

    private void Offer(CNODE parent, int x, int y, int stepCost)
    {
        if (!IsFreeTile(x, y)) return;

        var (cost, number) = (parent.g + stepCost, NumberOf(x, y));
        if (nodeOfCell[number] is { } open && !isClosed[number])
        {
            parent.pChild.Add(open);
            Improve(open, parent, cost);
        }
        else if (nodeOfCell[number] is { } closed)
        {
            parent.pChild.Add(closed);
            if (Improve(closed, parent, cost)) Propagate(closed);
        }
        else
        {
            var node = NewNode(x, y, parent, cost);
            Open(PlaceInOpen((int)node.f), node);
            parent.pChild.Add(node);
        }
    }

    /// <summary>Before the first open node whose estimate is at least the given one, else at the end.</summary>
    private int PlaceInOpen(int estimate)
    {
        for (var i = 0; i < m_pOPEN.Count; i++)
            if (m_pOPEN[i].f >= estimate) return i;
        return m_pOPEN.Count;
    }

    // Every step counts as a side step here, a diagonal one too.
    private void Propagate(CNODE improved)
    {
        m_pStack.Push(improved);
        while (m_pStack.TryPop(out var parent))
            foreach (var child in parent.pChild)
                if (Improve(child, parent, parent.g + SideCost)) m_pStack.Push(child);
    }

    private static bool Improve(CNODE node, CNODE parent, float cost)
    {
        if (cost >= node.g) return false;

        node.pParent = parent;
        node.g = cost;
        return true;
    }

    private CNODE NewNode(int x, int y, CNODE? parent, float cost)
    {
        var node = usesSpares ? Spare() : new CNODE();
        (node.x, node.y, node.NodeNum, node.pParent, node.g) = (x, y, NumberOf(x, y), parent, cost);
        node.h = (x - mover.x) * (x - mover.x) + (y - mover.y) * (y - mover.y);
        return node;
    }

    private CNODE Spare()
    {
        if (sparesUsed == spareNodes.Count) spareNodes.Add(new());
        var node = spareNodes[sparesUsed++];
        node.pChild.Clear();
        return node;
    }

    private int NumberOf(int x, int y) => y + x * m_iROWS;
}
