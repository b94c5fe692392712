namespace GolfGame.Game.Assets.Bundles;

public static partial class AssetDefines
{
    /// <summary>A server group as an open enumeration; the conversions search the class named by <see cref="m_EnumType"/>.</summary>
    public class ServerEnum : InheritableEnum
    {
        /// <summary>No group.</summary>
        public static readonly ServerEnum None = _CreateNone();

        /// <summary>The class whose members the conversions search; set by every construction.</summary>
        public static Type? m_EnumType;

        /// <summary>A member of <paramref name="type"/>.</summary>
        public ServerEnum(int value, Type type)
            : base(value)
        {
            m_EnumType = type;
        }

        /// <summary>The first member of the searched class with <paramref name="value"/>, else <see cref="None"/>.</summary>
        public static implicit operator ServerEnum(int value)
        {
            foreach (var field in GetCurrFieldInfos(m_EnumType ?? typeof(ServerEnum)))
            {
                if (field.GetValue(null) is ServerEnum member && member.Value == value)
                    return member;
            }
            return None;
        }

        /// <summary>The member of the searched class named <paramref name="name"/>, else <see cref="None"/>.</summary>
        public static implicit operator ServerEnum(string name)
        {
            foreach (var field in GetCurrFieldInfos(m_EnumType ?? typeof(ServerEnum)))
            {
                if (field.Name == name && field.GetValue(null) is ServerEnum member)
                    return member;
            }
            return None;
        }

        private static ServerEnum _CreateNone()
        {
            var none = new ServerEnum(-1, typeof(ServerEnum));
            m_EnumType = null;
            return none;
        }
    }
}
