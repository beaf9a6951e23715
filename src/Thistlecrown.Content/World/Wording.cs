namespace Thistlecrown.Content;

/// <summary>Numbers the texts that only table rows refer to, so that a row can hold its wording instead of a text id.</summary>
public sealed class Wording : IContentCollector
{
    private const int FirstId = 900_000;

    private readonly Dictionary<ShownName, int> ids = [];

    public int IdOf(ShownName text) => ids.TryGetValue(text, out var id) ? id : ids[text] = FirstId + ids.Count;

    public void Finish(ContentBuild build)
    {
        foreach (var (text, id) in ids) build.Text(id, text.English, text.Korean, text.Chinese);
    }
}
