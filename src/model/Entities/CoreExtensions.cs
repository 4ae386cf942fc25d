namespace KiroEcs;

public static class CoreExtensions
{
    /// <summary>
    /// The record the entity was made from, as the settings type the caller expects, or nothing when it is of another type.
    /// An entity without settings fails as every component read does.
    /// </summary>
    public static T? Settings<T>(this GameEntity entity) => entity.Settings.Value is T settings ? settings : default;
}
