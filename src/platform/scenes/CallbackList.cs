using Merrowin.Platform.Logging;

namespace Merrowin.Platform.Scenes;

/// <summary>
/// Components to call each frame. Removal during a pass leaves a hole that is closed after it; an entry added
/// during a pass is called from the next pass on.
/// </summary>
sealed class CallbackList
{
    Component?[] items = new Component?[64];
    int count;
    int holes;
    int passes;

    public int Count => count - holes;

    public void Add(Component component)
    {
        if (count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[count++] = component;
    }

    public void Remove(Component component)
    {
        var index = Array.IndexOf(items, component, 0, count);
        if (index < 0)
            return;
        items[index] = null;
        holes++;
        if (passes == 0)
            Compact();
    }

    public void ForEach(Action<Component> call)
    {
        passes++;
        try
        {
            var end = count;
            for (var i = 0; i < end; i++)
            {
                if (items[i] is not { } component)
                    continue;
                try
                {
                    call(component);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
        finally
        {
            passes--;
            if (passes == 0 && holes > 0)
                Compact();
        }
    }

    void Compact()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            if (items[read] is { } item)
                items[write++] = item;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
