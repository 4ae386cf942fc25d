namespace KiroEcs;

// The roles a system can play; the runner calls each role's list in the order systems were added.

public interface ISystem
{
}

public interface Iinitializable : ISystem
{
    void Initialize();
}

public interface IExecutable : ISystem
{
    void Execute();
}

public interface IFixedExecutable : ISystem
{
    void FixedExecute();
}

public interface IStop : ISystem
{
    void Stop();
}

/// <summary>Held by the runner but never run.</summary>
public interface ILateExecute : ISystem
{
}

/// <summary>Held by the runner but never run.</summary>
public interface IPause : ISystem
{
}
