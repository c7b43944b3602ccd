namespace Marvik.Bench;

/// <summary>The browser processes that a process started, and the ones those started, as they run now.</summary>
static class BrowserProcesses
{
    public static List<string> Below(int ancestor)
    {
        var parents = new Dictionary<int, (int Parent, string Name)>();
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var id))
                continue;

            try
            {
                // "pid (name) state ppid ...": the name may hold blanks and brackets, so read after its last ")".
                var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                var close = stat.LastIndexOf(')');
                if (stat[(close + 2)..].Split(' ') is [var state, var parent, ..] && state is not ("Z" or "X"))
                    parents[id] = (int.Parse(parent), stat[(stat.IndexOf('(') + 1)..close]);
            }
            catch (IOException)
            {
                // It ended while being read.
            }
        }

        bool IsBelow(int id)
        {
            for (var seen = 0; parents.TryGetValue(id, out var entry) && seen < parents.Count; seen++, id = entry.Parent)
            {
                if (entry.Parent == ancestor)
                    return true;
            }

            return false;
        }

        return [.. parents.Where(each => IsBelow(each.Key) && each.Value.Name.Contains("chrom", StringComparison.OrdinalIgnoreCase)).Select(each => $"{each.Key} {each.Value.Name}")];
    }
}
