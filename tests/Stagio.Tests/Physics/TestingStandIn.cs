// TODO: remove once the test host lands; it only gives the global using a namespace to name.
namespace Stagio.Testing;

internal static class TestingStandIn;
