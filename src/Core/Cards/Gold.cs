/*
 * Holds one mutable int, shared by whoever holds the same instance.
 */
namespace Core;

public class Gold(int value)
{
    public int value = value;
}
