/*
 * Holds two replaceable values, null or default until set; equality is by reference.
 */
namespace QuenaroEngine;

public sealed class Pair<T, U>
{
    public Pair()
    {
    }

    public Pair(T first, U second)
    {
        First = first;
        Second = second;
    }

    public T? First { get; set; }
    public U? Second { get; set; }
}
