namespace GolfGame.Game.Assets.Bundles;

public static partial class AssetDefines
{
    /// <summary>An asset category; every instance registers itself, and categories compare by instance.</summary>
    public class AssetObjectEnum
    {
        /// <summary>Every instance ever created, in creation order.</summary>
        public static readonly List<AssetObjectEnum> ListEnums = [];

        /// <summary>No category; created first, so it heads the registry.</summary>
        public static readonly AssetObjectEnum None = new(-1);

        /// <summary>The category's number.</summary>
        public int m_Value;

        /// <summary>Creates and registers a category.</summary>
        public AssetObjectEnum(int value)
        {
            m_Value = value;
            AddEnum(this);
        }

        /// <summary>The category's number.</summary>
        public int Value => m_Value;

        /// <summary>The number of registered instances.</summary>
        public static int Max
        {
            get
            {
                lock (ListEnums)
                    return ListEnums.Count;
            }
        }

        /// <summary>A copy of the registry in creation order.</summary>
        public static List<AssetObjectEnum> GetEnums()
        {
            lock (ListEnums)
                return [.. ListEnums];
        }

        /// <summary>The first registered instance with <paramref name="value"/>, else <see cref="None"/>.</summary>
        public static implicit operator AssetObjectEnum(int value)
        {
            lock (ListEnums)
                return ListEnums.FirstOrDefault(entry => entry.m_Value == value) ?? None;
        }

        /// <summary>The category's number.</summary>
        public static implicit operator int(AssetObjectEnum value)
        {
            ArgumentNullException.ThrowIfNull(value);
            return value.m_Value;
        }

        /// <summary>Adds <paramref name="value"/> to the registry.</summary>
        protected static void AddEnum(AssetObjectEnum value)
        {
            // Static set-up of two classes may run on two test threads at once.
            lock (ListEnums)
                ListEnums.Add(value);
        }
    }
}
