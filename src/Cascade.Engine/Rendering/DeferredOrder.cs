namespace Cascade.Engine.Rendering;

/// <summary>A subtree set aside by its <see cref="Node.SortOrder"/>, with its place in tree order for ties.</summary>
internal interface IDeferredNode
{
    int Order { get; }
    int Seq { get; }
}

/// <summary>Orders set-aside subtrees the same way for drawing and for hit-testing.</summary>
internal static class DeferredOrder
{
    // Insertion sort of the not-yet-walked tail: stable, allocation-free, and the lists are short.
    public static void SortFrom<T>(List<T> items, int start) where T : struct, IDeferredNode
    {
        for (int i = start + 1; i < items.Count; i++)
        {
            var item = items[i];
            int j = i - 1;
            while (j >= start && (items[j].Order > item.Order || (items[j].Order == item.Order && items[j].Seq > item.Seq)))
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
