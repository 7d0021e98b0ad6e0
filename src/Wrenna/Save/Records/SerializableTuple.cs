namespace QM;

/// <summary>A pair of values that the save formats can write, such as a character's ID and its asked flags.</summary>
public sealed class SerializableTuple<T1, T2>
{
    private T1 m_Item1 = default!;
    private T2 m_Item2 = default!;

    public SerializableTuple()
    {
    }

    public SerializableTuple(T1 item1, T2 item2)
    {
        m_Item1 = item1;
        m_Item2 = item2;
    }

    public T1 Item1 => m_Item1;

    public T2 Item2 => m_Item2;
}
