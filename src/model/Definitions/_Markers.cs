// Temporary: the entity runtime declares these markers; this file goes once it lands.
#pragma warning disable CA1711, CA1050
namespace KiroEcs
{
    /// <summary>
    /// Carries no data, so applying it records only its presence; the class target makes the
    /// compiler reject it on structs, fields or methods.
    /// </summary>
    [AttributeUsage(AttributeTargets.Class)] public sealed class Game : Attribute { }
    [AttributeUsage(AttributeTargets.Class)] public sealed class Input : Attribute { }
    [AttributeUsage(AttributeTargets.Class)] public sealed class Meta : Attribute { }
    [AttributeUsage(AttributeTargets.Class)] public sealed class Request : Attribute { }
    [AttributeUsage(AttributeTargets.Class)] public sealed class Tutorial : Attribute { }
    [AttributeUsage(AttributeTargets.Class)] public sealed class BehaviourAttribute : Attribute { }

    /// <summary>
    /// AllowMultiple is left at its default of false, so a class takes one ComponentIndex and
    /// indexes for several contexts go in together as named arguments.
    /// </summary>
    [AttributeUsage(AttributeTargets.Class)]
    public sealed class ComponentIndexAttribute : Attribute
    {
        /// <summary>
        /// Stays -1 unless named: Zoom's Game = 8 leaves the other four at -1, distinct from an
        /// explicit 0.
        /// </summary>
        public int Game { get; set; } = -1;
        public int Input { get; set; } = -1;
        public int Meta { get; set; } = -1;
        public int Request { get; set; } = -1;
        public int Tutorial { get; set; } = -1;
    }

    public class KiroList<T> { }
}

// Temporary: the generated entity classes.
public class GameEntity { }
public class TutorialEntity { }
