namespace Zentrik.Core.Runtime.Singleton;

/// <summary>Where a singleton's template lives and whether the instance survives scene changes.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SingletonAttribute : Attribute
{
    public SingletonAttribute(string _name, bool _isDontDestroy)
    {
        Name = _name;
        IsDontDestroy = _isDontDestroy;
    }

    public SingletonAttribute(string _name) : this(_name, false)
    {
    }

    public string Name { get; }

    public bool IsDontDestroy { get; }
}
