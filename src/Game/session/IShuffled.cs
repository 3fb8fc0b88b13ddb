namespace Wendelmoor.Session;

/// <summary>A chip that a shuffle of a board without moves may move to another slot.</summary>
public interface IShuffled
{
}
