using Wrenchtown.Engine.Desktop.UI;

// The UI renderer on its own: dotnet run --project tests/UiDemo -- [--screenshot FILE] [--frames N] [--size WxH]
return UiDemo.Run(args);
