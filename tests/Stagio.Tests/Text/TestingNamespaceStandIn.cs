// TODO: remove once the test host brings the Stagio.Testing namespace that the test project imports.
namespace Stagio.Testing;

internal static class TestingNamespaceStandIn;
