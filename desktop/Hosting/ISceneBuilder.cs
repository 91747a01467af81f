using Arrowfall.Desktop.Reporting;
using Arrowfall.Engine.Core;

namespace Arrowfall.Desktop.Hosting;

/// <summary>Fills a fresh world with what the player sees, and says where the run's progress figures come from.</summary>
internal interface ISceneBuilder
{
    IRunProgressSource Build(World world);
}
