namespace Tavrin;

static class Program
{
    static int Main() => 0;
}
