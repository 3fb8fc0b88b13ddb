using Vantrel.GameCore;

namespace Wendelmoor.Board;

/// <summary>A content that loses one layer per hit and is destroyed when none is left.</summary>
public interface ILayered
{
    int layer { get; set; }

    int destroyLayerReward { get; }

    int GetLayerCount();

    void OnChangeLayer(int layer);
}

/// <summary>A content that a hit can destroy; <see cref="Destroying"/> plays its own end.</summary>
public interface IDestroyable
{
    int destroyReward { get; }

    bool destroying { get; }

    System.Collections.IEnumerator Destroying();
}

/// <summary>A content with a chip colour.</summary>
public interface IColored
{
    ItemColor color { get; set; }
}

/// <summary>A content that covers several slots from its anchor.</summary>
public interface IBigObject
{
    List<Slot> GetSlots();

    void BigSetup(Slot anchor);

    /// <summary>The cell offsets from the anchor that the object covers; one of them is (0, 0).</summary>
    IReadOnlyList<int2> Shape();

    Wendelmoor.Engine.Color GetEditorColor();
}

/// <summary>A content that reads its design entry when the board is built, or sets itself up when made during play.</summary>
public interface INeedToBeSetup
{
    void OnSetupByContentInfo(Slot slot, SlotContent entry);

    void OnSetup(Slot slot);
}

/// <summary>A plain content that a new designed slot may hold by default: the coloured chip and the generator.</summary>
public interface IDefaultSlotContent
{
    bool CanBeSetInNewSlot(LevelDesign design, SlotSettings slot);
}

/// <summary>A content that names the clips its animation table may hold.</summary>
public interface IAnimated
{
    IEnumerable<string> GetAnimationNames();
}

/// <summary>A content that names the sounds its sound table may hold.</summary>
public interface ISounded
{
    IEnumerable<string> GetSoundNames();
}
