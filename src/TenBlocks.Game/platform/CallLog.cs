using System.Collections;

namespace TenBlocks.Game.Platform;

/// <summary>
/// The recent calls an ads stand-in was asked to make, for tests and the desktop's overlay to read.
/// It keeps the last <see cref="Capacity"/> only, so a long session or soak does not grow it forever.
/// </summary>
public sealed class CallLog : IReadOnlyList<string>
{
    public const int Capacity = 256;

    readonly Queue<string> calls = new();

    public int Count => calls.Count;

    public string this[int index] => calls.ElementAt(index);

    public void Add(string call)
    {
        if (calls.Count == Capacity) calls.Dequeue();
        calls.Enqueue(call);
    }

    public void Clear() => calls.Clear();

    public IEnumerator<string> GetEnumerator() => calls.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
