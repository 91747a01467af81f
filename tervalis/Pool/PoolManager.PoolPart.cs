namespace Tervalis.Pool;

public static partial class PoolManager
{
    /// <summary>One pool as the scene lists it: its name, the template of its copies and how many are made at start.</summary>
    public sealed class PoolPart
    {
        /// <summary>The name the pool is asked for by.</summary>
        public string name = "";

        /// <summary>The template whose copies fill the pool; a part without one gets no pool.</summary>
        public PoolObject? template;

        /// <summary>Copies made when the pool is built.</summary>
        public int count;

        /// <summary>The pool built for this part; null until <see cref="Initialize"/> and for a part without a template.</summary>
        public ObjectPooling? ferula;
    }
}
