using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Ui;

/// <summary>A small bar-chart icon for the buttons that open charts: three rising bars on a base line, in its colour.</summary>
public class BarsIcon : MeshGraphic
{
    private static readonly float[] s_heights = [0.45f, 0.75f, 1f];

    public BarsIcon() => raycastTarget = false;

    protected override void OnPopulateMesh(MeshPainter painter, Rect rect)
    {
        float line = rect.height * 0.12f;
        float slot = rect.width / s_heights.Length;
        for (int i = 0; i < s_heights.Length; i++)
        {
            float x = rect.xMin + slot * i + slot * 0.15f;
            painter.Rectangle(new Rect(x, rect.yMin + line, slot * 0.7f, (rect.height - line) * s_heights[i]), Color.white);
        }
        painter.Rectangle(new Rect(rect.xMin, rect.yMin, rect.width, line), Color.white);
    }
}
