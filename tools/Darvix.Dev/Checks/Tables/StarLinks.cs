namespace Darvix.Dev.Checks;

/// <summary>Follows the links of a star map.</summary>
public static class StarLinks
{
    /// <summary>All stars that one leads to, in any number of steps. It is among them itself only if it lies on a cycle.</summary>
    public static HashSet<T> Beyond<T>(T star, Func<T, IEnumerable<T>> next)
    {
        HashSet<T> reached = [];
        for (var pending = new Stack<T>([star]); pending.TryPop(out var from);)
        {
            foreach (var to in next(from).Where(reached.Add))
            {
                pending.Push(to);
            }
        }

        return reached;
    }
}
