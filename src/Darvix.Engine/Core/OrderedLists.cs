namespace Darvix.Engine.Core;

internal static class OrderedLists
{
    /// <summary>Inserts an item after all whose key is not greater: a stable sort that allocates nothing.</summary>
    public static void InsertInOrder<T>(this List<T> list, T item, Func<T, int> key)
    {
        var index = list.Count;
        while (index > 0 && key(list[index - 1]) > key(item))
        {
            index--;
        }

        list.Insert(index, item);
    }
}
