using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Gathers a camera's opaque draws by mesh and material, so that many objects sharing both (the arrows stuck in the
/// archers and the ground) go to the GPU in one instanced call instead of one call each. Groups keep the order their
/// first draw came in; their arrays are kept from frame to frame, so a steady frame allocates nothing.
/// </summary>
/// <typeparam name="TMesh">The mesh drawn.</typeparam>
/// <typeparam name="TMaterial">The material it is drawn with (null: plain white).</typeparam>
/// <typeparam name="TOwner">What each draw belongs to, for reporting a draw that fails.</typeparam>
internal sealed class DrawGrouper<TMesh, TMaterial, TOwner> where TMesh : class where TMaterial : class where TOwner : class
{
    private readonly Dictionary<Key, int> _index = new();
    private readonly List<Group> _groups = new();
    private int _count;

    /// <summary>This camera's groups, in the order their first draw was added.</summary>
    public ReadOnlySpan<Group> Groups => CollectionsMarshal.AsSpan(_groups)[.._count];

    /// <summary>Forgets the last camera's draws; the groups' arrays are kept for the next.</summary>
    public void Clear()
    {
        _index.Clear();
        for (var i = 0; i < _count; i++)
            _groups[i].Reset();
        _count = 0;
    }

    public void Add(TMesh mesh, TMaterial? material, Matrix4x4 localToWorld, TOwner owner)
    {
        var key = new Key(mesh, material);
        if (!_index.TryGetValue(key, out var slot))
        {
            slot = _count++;
            _index.Add(key, slot);
            if (slot == _groups.Count)
                _groups.Add(new Group());
            _groups[slot].Start(mesh, material);
        }
        _groups[slot].Add(localToWorld, owner);
    }

    /// <summary>The draws of one mesh with one material.</summary>
    internal sealed class Group
    {
        private Matrix4x4[] _transforms = new Matrix4x4[4];
        private TOwner?[] _owners = new TOwner?[4];

        public TMesh Mesh { get; private set; } = null!;
        public TMaterial? Material { get; private set; }
        public int Count { get; private set; }

        /// <summary>Each draw's local-to-world matrix (engine row-vector form), in the order added.</summary>
        public ReadOnlySpan<Matrix4x4> Transforms => _transforms.AsSpan(0, Count);

        /// <summary>What each draw belongs to, in the order added.</summary>
        public ReadOnlySpan<TOwner?> Owners => _owners.AsSpan(0, Count);

        internal void Start(TMesh mesh, TMaterial? material)
        {
            Mesh = mesh;
            Material = material;
        }

        internal void Add(Matrix4x4 transform, TOwner owner)
        {
            if (Count == _transforms.Length)
            {
                Array.Resize(ref _transforms, Count * 2);
                Array.Resize(ref _owners, Count * 2);
            }
            _transforms[Count] = transform;
            _owners[Count] = owner;
            Count++;
        }

        // Drops the references so a destroyed object's mesh and material can go.
        internal void Reset()
        {
            Array.Clear(_owners, 0, Count);
            Mesh = null!;
            Material = null;
            Count = 0;
        }
    }

    private readonly record struct Key(TMesh Mesh, TMaterial? Material) : IEquatable<Key>
    {
        public bool Equals(Key other) => ReferenceEquals(Mesh, other.Mesh) && ReferenceEquals(Material, other.Material);

        public override int GetHashCode() =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(Mesh), Material is null ? 0 : RuntimeHelpers.GetHashCode(Material));
    }
}
