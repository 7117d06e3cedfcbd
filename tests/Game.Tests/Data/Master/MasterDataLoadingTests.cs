using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Resources;

namespace Volkara.Game.Tests.Data.Master;

public class MasterDataLoadingTests
{
    [Fact]
    public void Shipped_content_loads_without_problems()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        var exit = ValidateDataCommand.Run(null, stdout, stderr);

        Assert.True(exit == 0, stdout.ToString() + stderr);
        Assert.Contains("no problems", stdout.ToString());
    }
}
