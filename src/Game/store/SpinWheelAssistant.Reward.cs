using Wendelmoor.Profile;

namespace Wendelmoor.Store;

public sealed partial class SpinWheelAssistant
{
    /// <summary>One slot's reward: an item and a count, how rare it looks, its chance by weight, and its picture.</summary>
    public sealed class Reward
    {
        public enum Type
        {
            Regular = 0,
            Rare = 1,
            Unique = 2,
        }

        /// <summary>Its slot on the wheel, set as the wheel is built.</summary>
        public int index;

        public ItemID item;
        public Type type;
        public int count;
        public float weight;
        public string icon = "";
    }
}
