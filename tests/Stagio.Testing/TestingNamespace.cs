namespace Stagio.Testing;

// TODO: goes once the test host gives the namespace its types.
internal static class TestingNamespace
{
}
