namespace Thistlecrown.Client;

/// <summary>Shows one tile at a time of a sheet that is its object's texture.</summary>
public abstract class SpriteSheetPlayer : Component
{
    /// <summary>What follows the last tile: nothing to see, that tile for ever, or the first again.</summary>
    public enum SequenceTexrturePlayMode { Clamp, ClampForever, Loop }

    public SequenceTexrturePlayMode m_SequenceTexrturePlayMode = SequenceTexrturePlayMode.Loop;
    public int m_Columns = 2;
    public int m_Rows = 2;
    public int m_Index;

    private ModelView? m_myRenderer;

    protected bool IsPastLastTile => m_Index >= m_Rows * m_Columns;

    protected bool Loops => m_SequenceTexrturePlayMode == SequenceTexrturePlayMode.Loop;

    protected sealed override void OnFirstFrame()
    {
        m_myRenderer = Owner.Get<ModelView>();
        if (m_myRenderer == null) DestroyNow();
        else StartSheet();
    }

    protected override void OnDestroyed()
    {
        if (m_myRenderer != null && m_SequenceTexrturePlayMode != SequenceTexrturePlayMode.ClampForever) m_myRenderer.Enabled = false;
    }

    protected abstract void StartSheet();

    protected void ShowTile()
    {
        if (m_myRenderer == null) return;

        var (row, column) = Math.DivRem(m_Index, m_Columns);
        m_myRenderer.Material.TextureOffset = new((float)column / m_Columns, 1 - (float)row / m_Rows);
        m_myRenderer.Material.TextureScale = new(1f / m_Columns, 1f / m_Rows);
    }
}
