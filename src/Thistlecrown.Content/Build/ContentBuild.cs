using System.Collections.Concurrent;

namespace Thistlecrown.Content;

/// <summary>
/// One run of the content build, as the sources see it. It has three stages: the sources register, their jobs run side by
/// side, and the checks look over the result. All faults are gathered and reported together.
/// </summary>
public sealed partial class ContentBuild
{
    private readonly List<(string What, Action Work)> jobs = [];
    private readonly List<(string What, Action Work)> checks = [];
    private readonly List<IContentCollector> collectors = [];
    private readonly ConcurrentDictionary<(string Bundle, string Name, string Type), BundleEntry> entries = [];
    private readonly ConcurrentDictionary<(string Bundle, string Name), SceneObject> templates = [];
    private readonly ConcurrentBag<string> faults = [];
    private string registering = "";

    /// <summary>Adds a job that makes one <see cref="Asset"/>, or one <see cref="SceneObject"/> as a template.</summary>
    public void Add(BundleName bundle, string name, Func<object> make) => jobs.Add(($"{bundle}/{name}", () => Put(bundle, name, make())));

    /// <summary>Adds a job that makes a template, which goes by its root's name.</summary>
    public void Template(BundleName bundle, Func<SceneObject> make) => Job(() =>
    {
        var template = make();
        Put(bundle, template.Name, template);
    });

    /// <summary>Adds a resource that ships with the application, such as "UI/PatchUI/PatchUI".</summary>
    public void BuiltIn(string path, Func<object> make) => Add(Engine.BuiltIn.BundleName, path, make);

    /// <summary>Adds a scene; the children that <paramref name="fill"/> gives the object become its roots.</summary>
    public void Scene(string name, int sceneNumber, Action<SceneObject> fill) => BuiltIn(Scenes.Folder + name, () =>
    {
        var scene = new SceneAsset { SceneNumber = sceneNumber };
        fill(scene.Contents);
        return scene;
    });

    /// <summary>Adds a job that may <see cref="Put"/> any number of things.</summary>
    public void Job(Action work) => jobs.Add((registering, work));

    /// <summary>Stores an asset or template, from any job. Whatever is stored later refers to the asset instead of copying it.</summary>
    public void Put(BundleName bundle, string name, object value)
    {
        var key = KeyOf(bundle, name);
        if (value is Asset asset) (asset.Name, asset.Address) = (name, new(bundle.Text, key));
        if (value is SceneObject template) templates[(bundle.Text, key)] = template;
        foreach (var field in TemplateCheck.UnsetFields(value)) Fail($"{bundle}/{name}: {field} is not set");

        var entry = BundleEntry.Encode(key, value);
        if (!entries.TryAdd((bundle.Text, key, entry.TypeName), entry)) Fail($"{bundle}/{name} is made twice");
    }

    /// <summary>The build's one collector of a kind.</summary>
    public T Collector<T>() where T : IContentCollector, new()
    {
        lock (collectors)
        {
            if (!collectors.OfType<T>().Any()) collectors.Add(new T());
            return collectors.OfType<T>().Single();
        }
    }

    /// <summary>Adds a check, which runs when all jobs have, and calls <see cref="Fail"/> for what it finds.</summary>
    public void Check(Action check) => checks.Add((registering, check));

    /// <summary>For checks: whether a bundle holds something of a name and type.</summary>
    public bool Has<T>(BundleName bundle, string name) => entries.ContainsKey((bundle.Text, KeyOf(bundle, name), typeof(T).FullName!));

    /// <summary>For checks: the bundles that hold anything.</summary>
    public IEnumerable<string> BundleNames => entries.Keys.Select(key => key.Bundle).Distinct().Order(StringComparer.Ordinal);

    /// <summary>For checks: a template that was stored, if there is one.</summary>
    public SceneObject? TemplateOf(BundleName bundle, string name) => templates.GetValueOrDefault((bundle.Text, KeyOf(bundle, name)));

    public void Fail(string fault) => faults.Add(fault);

    /// <summary>Builds the sources into bundle files, by bundle name.</summary>
    /// <exception cref="InvalidDataException">Lists every fault of the content.</exception>
    public SortedDictionary<string, byte[]> Run(IEnumerable<IContentSource> sources, Action<int, int>? progress = null)
    {
        foreach (var source in sources) Register(source, () => source.Register(this));
        for (var i = 0; i < collectors.Count; i++) Register(collectors[i], () => collectors[i].Finish(this));

        RunSideBySide(jobs, progress);
        checks.Add(("Links", CheckLinks));
        if (faults.IsEmpty) RunSideBySide(checks, null);
        if (!faults.IsEmpty) throw new InvalidDataException(string.Join('\n', faults.Distinct().Order()));

        return new(entries.GroupBy(entry => entry.Key.Bundle, entry => entry.Value)
            .ToDictionary(bundle => bundle.Key, bundle => BundleEntry.Join(bundle.Key, [.. bundle])), StringComparer.Ordinal);
    }

    private static string KeyOf(BundleName bundle, string name) =>
        bundle.Text == Engine.BuiltIn.BundleName ? name.ToLowerInvariant() : name;

    private void Register(object source, Action register) => Try(registering = source.GetType().Name, register);

    private void RunSideBySide(List<(string What, Action Work)> work, Action<int, int>? progress)
    {
        var done = 0;
        var oneAtATime = Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            Try(job.What, job.Work);
            progress?.Invoke(Interlocked.Increment(ref done), work.Count);
        });
    }

    private void Try(string what, Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Fail($"{what}: {(exception is InvalidDataException ? exception.Message : exception)}");
        }
    }

    private void CheckLinks()
    {
        foreach (var ((bundle, name, _), entry) in entries)
        {
            var broken = entry.Links.Where(link => !entries.ContainsKey((link.Address.Bundle, link.Address.Name, link.TypeName)));
            foreach (var (to, type) in broken)
            {
                Fail($"{bundle}/{name} refers to the {type} {to.Bundle}/{to.Name}, which nothing makes");
            }
        }
    }
}
