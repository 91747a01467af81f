using System.Numerics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Desktop.Interface;

/// <summary>
/// Each label's laid-out lines, kept until its text, size, alignment, wrapping, fitting or rectangle changes, so a steady frame
/// lays out nothing. Labels not drawn for <see cref="Rendering.MeshCache.IdleFramesBeforeRelease"/> frames are forgotten.
/// </summary>
internal sealed class LabelLayoutCache
{
    private readonly Dictionary<TextLabel, Layout> _layouts = new(ReferenceEqualityComparer.Instance);
    private int _lastSweep;

    /// <summary>The lines of <paramref name="label"/> as it is now (boxes in its local space, canvas units).</summary>
    public List<TextLine> LinesOf(TextLabel label, int frame)
    {
        if (!_layouts.TryGetValue(label, out var layout))
        {
            layout = new Layout();
            _layouts.Add(label, layout);
        }
        layout.LastUsed = frame;
        var size = label.rectTransform.rect.size;
        if (!layout.Matches(label, size))
        {
            label.GetLines(layout.Lines);
            layout.Remember(label, size);
        }
        return layout.Lines;
    }

    public void ReleaseIdle(int frame)
    {
        if (frame - _lastSweep < Rendering.MeshCache.IdleFramesBeforeRelease)
            return;
        _lastSweep = frame;
        foreach (var (label, layout) in _layouts)
        {
            if (frame - layout.LastUsed >= Rendering.MeshCache.IdleFramesBeforeRelease)
                _layouts.Remove(label);
        }
    }

    private sealed class Layout
    {
        private bool _laidOut;
        private string _text = "";
        private float _fontSize;
        private TextAlignment _alignment;
        private bool _wrapping;
        private bool _autoSizing;
        private Vector2 _size;

        public List<TextLine> Lines { get; } = [];

        public int LastUsed { get; set; }

        public bool Matches(TextLabel label, Vector2 size) =>
            _laidOut
            && string.Equals(_text, label.text, StringComparison.Ordinal)
            && _fontSize == label.fontSize
            && _alignment == label.alignment
            && _wrapping == label.enableWordWrapping
            && _autoSizing == label.enableAutoSizing
            && _size == size;

        public void Remember(TextLabel label, Vector2 size)
        {
            _laidOut = true;
            _text = label.text;
            _fontSize = label.fontSize;
            _alignment = label.alignment;
            _wrapping = label.enableWordWrapping;
            _autoSizing = label.enableAutoSizing;
            _size = size;
        }
    }
}
