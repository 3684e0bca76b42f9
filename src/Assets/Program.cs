// Filled in by the pack builder.
return 0;
