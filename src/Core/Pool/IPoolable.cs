namespace Zentrik.Core.Runtime.Pool;

public interface IPoolable { void Reset(); }
