namespace Kidloom.Engine.Tweening;

/// <summary>A growable array of tweens walked by index; grows only when a new high-water mark is reached.</summary>
internal sealed class TweenList
{
    public TweenCore[] items = new TweenCore[64];
    public int count;

    public void Add(TweenCore tween)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = tween;
    }

    public void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
    }
}
