namespace Brello.Engine.Navigation;

/// <summary>
/// The search's open cells, cheapest first: a four-way heap that breaks ties exactly as the library's priority queue does,
/// so that a walk takes the same way. The library's, made for these types only at run time, ran slow code through the first
/// seconds of play, while this one is compiled ahead with the engine.
/// </summary>
sealed class Frontier
{
    (int Cell, float Priority)[] nodes = new (int, float)[64];
    int count;

    public void Clear() => count = 0;

    public void Enqueue(int cell, float priority)
    {
        if (count == nodes.Length)
            Array.Resize(ref nodes, nodes.Length * 2);
        // Up past every parent that costs more; one that costs the same stays above.
        int index = count++;
        while (index > 0)
        {
            int parent = (index - 1) >> 2;
            if (!(priority < nodes[parent].Priority))
                break;
            nodes[index] = nodes[parent];
            index = parent;
        }
        nodes[index] = (cell, priority);
    }

    public bool TryDequeue(out int cell)
    {
        if (count == 0)
        {
            cell = 0;
            return false;
        }
        cell = nodes[0].Cell;
        if (--count > 0)
            SiftDown(nodes[count]);
        return true;
    }

    // The last node, put at the root and taken down past the cheapest of each four children, the first of equals, while it costs more.
    void SiftDown((int Cell, float Priority) node)
    {
        int index = 0, child;
        while ((child = (index << 2) + 1) < count)
        {
            int cheapest = child;
            for (int end = Math.Min(child + 4, count); ++child < end;)
            {
                if (nodes[child].Priority < nodes[cheapest].Priority)
                    cheapest = child;
            }
            if (node.Priority <= nodes[cheapest].Priority)
                break;
            nodes[index] = nodes[cheapest];
            index = cheapest;
        }
        nodes[index] = node;
    }
}
