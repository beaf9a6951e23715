namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the test module.</summary>
[Module]
internal interface ITest_CL2AG
{
    [Rmi(8001)] void TestStartGame();
    [Rmi(8011)] void TestEndGame();
}
