namespace Platform.Desktop;
