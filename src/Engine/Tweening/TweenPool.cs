namespace Kidloom.Engine.Tweening;

/// <summary>
/// Recycled tweens of one concrete kind. A tween is taken when it is made and given back when it
/// died and nothing walks it any more, so a warm game makes tweens without allocating.
/// </summary>
internal static class TweenPool<T> where T : TweenCore, new()
{
    private static T[] s_items = new T[16];
    private static int s_count;

    public static int count => s_count;

    public static T Take(object? target)
    {
        T tween = s_count > 0 ? s_items[--s_count] : new T();
        s_items[s_count] = null!;
        tween.Prepare(target);
        return tween;
    }

    public static void Return(T tween)
    {
        if (s_count == s_items.Length) Array.Resize(ref s_items, s_items.Length * 2);
        s_items[s_count++] = tween;
    }
}
